/*
 * Selects the comparison AnimatorCondition.IsMet makes; NotEqualTo is its fallback arm.
 */
namespace Emberwake.Engine.Animation;

public enum AnimatorConditionMode
{
    IsTrue,
    IsFalse,
    Greater,
    Less,
    EqualTo,
    NotEqualTo,
    TriggerSet,
}
