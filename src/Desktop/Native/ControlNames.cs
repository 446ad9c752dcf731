/*
 * Turns raylib enum names into text for the player: pad buttons go through a fixed table, while
 * keyboard keys and buttons missing from the table are split into words at their capitals.
 */
using System.Text;
using Emberwake.Engine.Input;

namespace Emberwake.Desktop.Native;

/// <summary>The names a player reads for raylib's keys and pad buttons: "Left Shift", "A", "D-pad up".</summary>
public static class ControlNames
{
    public static string Describe(InputDevice device, string control) => device == InputDevice.Gamepad ? Pad(control) : Spaced(control);

    /// <summary>
    /// Matches the exact spelling of the enum names; a button without an entry still gets a
    /// readable name from Spaced.
    /// </summary>
    private static string Pad(string button) => button switch
    {
        "RightFaceDown" => "A",
        "RightFaceRight" => "B",
        "RightFaceLeft" => "X",
        "RightFaceUp" => "Y",
        "LeftFaceUp" => "D-pad up",
        "LeftFaceDown" => "D-pad down",
        "LeftFaceLeft" => "D-pad left",
        "LeftFaceRight" => "D-pad right",
        "LeftTrigger1" => "LB",
        "RightTrigger1" => "RB",
        "LeftTrigger2" => "LT",
        "RightTrigger2" => "RT",
        "MiddleLeft" => "Back",
        "MiddleRight" => "Start",
        "LeftThumb" => "L3",
        "RightThumb" => "R3",
        _ => Spaced(button),
    };

    // "LeftShift" reads "Left Shift", "KpEnter" "Kp Enter".
    private static string Spaced(string name)
    {
        var text = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            // A capital gets a space only after a character that is not one, so a run of capitals
            // stays together and "F3" is unchanged.
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1])) text.Append(' ');
            text.Append(name[i]);
        }
        return text.ToString();
    }
}
