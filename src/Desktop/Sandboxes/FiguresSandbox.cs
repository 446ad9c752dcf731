using System;
using System.Numerics;
using Emberwake.Content.Look.Bodies;
using Emberwake.Content.Monsters;
using Emberwake.Content.Parts;
using Emberwake.Content.Templates.Play;
using Emberwake.Engine.Animation;
using Emberwake.Engine.Core;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// Every figure of the game under the night lighting, a column each: the torch-bearer and the six
/// monster kinds. In each column one walks, one runs, one strikes again and again and one falls and
/// gets up, driven through the same animator parameters and states the game uses.
/// </summary>
public sealed class FiguresSandbox : ISandbox
{
    public const float Spacing = 3.2f;

    public string Name => "figures";
    public string Description => "every figure walking, running, striking and falling under the night lighting";

    /// <summary>The figures by column: name, build, animator, walking speed, and the strike state with the trigger that starts it.</summary>
    public static readonly (string Name, Action<GameObject> Build, Func<AnimatorController> Animator, float Speed, string Strike)[] Kinds =
    {
        ("Bearer", Bearer, () => PlayerAnimator.Controller, 1.8f, "Interact"),
        ("Stalker", r => MonsterFigures.Stalker().Build(r), MonsterAnimations.Stalker, 2.6f, "Attack"),
        ("Spitter", ForestMonsters.SpitterFigure, MonsterAnimations.Spitter, 1.8f, "Attack"),
        ("Hunter", r => MonsterFigures.Hunter().Build(r), MonsterAnimations.Hunter, 2.2f, "Leap"),
        ("Howler", r => MonsterFigures.Howler().Build(r), MonsterAnimations.Howler, 2f, "Howl"),
        ("Guard", r => MonsterFigures.Guard().Build(r), MonsterAnimations.Guard, 1.2f, "Attack"),
        ("Ghost", r => MonsterFigures.Ghost().Build(r), MonsterAnimations.Ghost, 1.4f, "Attack"),
    };

    public void Build(World world)
    {
        world.MakeCurrent();
        SceneKit.NightForest(world, size: 60f, trees: 60, clearing: 16f, seed: 5);
        float width = (Kinds.Length - 1) * Spacing;
        SceneKit.MainCamera(world, new Vector3(0f, 7.5f, -13f), new Vector3(0f, 0.5f, 2.5f), fogFar: 0.45f, fogFade: 0.6f);
        for (int k = 0; k < Kinds.Length; k++)
        {
            float x = -width / 2f + k * Spacing;
            for (int act = 0; act < 4; act++)
            {
                var root = world.CreateObject(Kinds[k].Name + " " + (GalleryAct)act);
                root.Transform.Position = new Vector3(x, 0f, act * 2.4f - 1f);
                Kinds[k].Build(root);
                root.AddComponent<Animator>().Controller = Kinds[k].Animator();
                var actor = root.AddComponent<GalleryActor>();
                actor.Act = (GalleryAct)act;
                actor.Speed = Kinds[k].Speed * (act == (int)GalleryAct.Run ? 1.9f : 1f);
                actor.Strike = Kinds[k].Strike;
            }
        }
    }

    private static void Bearer(GameObject root)
    {
        var figure = TorchBearer.Build(root, PlayerAnimator.Body);
        TorchFlame.Build(figure.Hand);
    }
}
