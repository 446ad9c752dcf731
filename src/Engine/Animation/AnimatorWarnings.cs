/*
 * Turns a kind of mistake and a name into one warning in the world's log, using a set of pairs
 * already seen to drop repeats before any text is built.
 */
using System.Collections.Generic;

namespace Emberwake.Engine.Animation;

/// <summary>Reports each tolerated mistake of one animator once per name, so a bad name called every frame logs one line.</summary>
internal sealed class AnimatorWarnings
{
    private readonly Animator _animator;
    /// <summary>
    /// Entries are never removed, so a pair stays silent for this object's lifetime, even if the
    /// controller changes; the same name under another kind still logs.
    /// </summary>
    private readonly HashSet<(AnimatorWarning, string)> _reported = new();

    public AnimatorWarnings(Animator animator) => _animator = animator;

    public void Report(AnimatorWarning kind, string name)
    {
        if (!_reported.Add((kind, name))) return;
        var controller = _animator.Controller;
        // WrongParameterType requires a controller that has the parameter, since the lookup result
        // indexes Parameters directly; NoEventReceiver falls to the last arm.
        string what = kind switch
        {
            AnimatorWarning.NoController => $"has no controller; '{name}' ignored",
            AnimatorWarning.UnknownParameter => $"has no parameter '{name}'",
            AnimatorWarning.WrongParameterType => $"parameter '{name}' is a {controller!.Parameters[controller.FindParameter(name)].Type}; used as another kind, ignored",
            AnimatorWarning.UnknownState => $"has no state '{name}'",
            AnimatorWarning.MissingChild => $"clip target '{name}' is not a child of the object",
            _ => $"event '{name}' has no receiver: no component has a parameterless operation of that name",
        };
        string animator = controller == null ? "Animator" : $"Animator '{controller.Name}'";
        _animator.World.Log.Warning($"{animator} on '{_animator.GameObject.Name}' {what}.");
    }
}
