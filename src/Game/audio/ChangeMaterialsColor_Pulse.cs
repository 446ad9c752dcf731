using Emberwake.Engine.Maths;

/// <summary>
/// Pulses every switched material of its renderer between the colour it had at the first frame and
/// its end colour, there and back every 2 × <see cref="TimeToChange"/> seconds.
/// </summary>
public sealed class ChangeMaterialsColor_Pulse : MaterialColorChanger
{
    public Color colorStart1 = MaterialColors.DefaultStart;
    public Color colorStart2 = MaterialColors.DefaultStart;
    public Color colorStart3 = MaterialColors.DefaultStart;
    public Color colorStart4 = MaterialColors.DefaultStart;
    public Color colorStart5 = MaterialColors.DefaultStart;
    public float TimeToChange = 2f;

    protected override void OnStart()
    {
        base.OnStart();
        colorStart1 = Materials[0]?.Color ?? colorStart1;
        colorStart2 = Materials[1]?.Color ?? colorStart2;
        colorStart3 = Materials[2]?.Color ?? colorStart3;
        colorStart4 = Materials[3]?.Color ?? colorStart4;
        colorStart5 = Materials[4]?.Color ?? colorStart5;
    }

    protected override void OnUpdate()
    {
        float t = TimeToChange > 0f ? MaterialColors.PingPong(Time.Time, TimeToChange) / TimeToChange : 0f;
        for (int n = 0; n < MaterialColors.Slots; n++)
            if (Changes(n)) Paint(n, Color.LerpUnclamped(StartOf(n), EndOf(n), t));
    }

    private Color StartOf(int n) => n switch
    {
        0 => colorStart1,
        1 => colorStart2,
        2 => colorStart3,
        3 => colorStart4,
        _ => colorStart5,
    };
}
