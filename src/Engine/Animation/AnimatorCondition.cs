namespace Emberwake.Engine.Animation;

/// <summary>
/// One test of a parameter's value; a transition fires when all of its conditions hold. Greater and
/// less compare in single precision, as float parameters are set, so 0.6f is not above 0.6.
/// </summary>
public readonly record struct AnimatorCondition(int Parameter, AnimatorConditionMode Mode, double Threshold)
{
    internal bool IsMet(double[] values)
    {
        double v = values[Parameter];
        return Mode switch
        {
            AnimatorConditionMode.IsTrue or AnimatorConditionMode.TriggerSet => v != 0,
            AnimatorConditionMode.IsFalse => v == 0,
            AnimatorConditionMode.Greater => (float)v > (float)Threshold,
            AnimatorConditionMode.Less => (float)v < (float)Threshold,
            AnimatorConditionMode.EqualTo => v == Threshold,
            _ => v != Threshold,
        };
    }
}
