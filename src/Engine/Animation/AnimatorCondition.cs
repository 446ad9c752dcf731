namespace Emberwake.Engine.Animation;

/// <summary>One test of a parameter's value; a transition fires when all of its conditions hold.</summary>
public readonly record struct AnimatorCondition(int Parameter, AnimatorConditionMode Mode, double Threshold)
{
    internal bool IsMet(double[] values)
    {
        double v = values[Parameter];
        return Mode switch
        {
            AnimatorConditionMode.IsTrue or AnimatorConditionMode.TriggerSet => v != 0,
            AnimatorConditionMode.IsFalse => v == 0,
            AnimatorConditionMode.Greater => v > Threshold,
            AnimatorConditionMode.Less => v < Threshold,
            AnimatorConditionMode.EqualTo => v == Threshold,
            _ => v != Threshold,
        };
    }
}
