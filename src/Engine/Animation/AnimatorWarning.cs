namespace Emberwake.Engine.Animation;

/// <summary>Kinds of tolerated mistakes an animator reports once per name.</summary>
internal enum AnimatorWarning
{
    NoController,
    UnknownParameter,
    WrongParameterType,
    UnknownState,
    MissingChild,
    NoEventReceiver,
}
