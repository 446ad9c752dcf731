namespace Emberwake.Engine.Services.Vibration;

public enum HapticKind
{
    LightImpact,
    MediumImpact,
    HeavyImpact,
    Success,
    Warning,
    Failure,

    /// <summary>A plain vibration of a chosen length.</summary>
    Vibrate,
}
