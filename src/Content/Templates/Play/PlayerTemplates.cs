/*
 * Builds the two player characters. Each method takes the shared body from
 * CharacterTemplate.Build, adds its own movement, life and dialogue components, and then passes
 * the body's parts to the movement component through its fields.
 */
using Emberwake.Engine.Core;

namespace Emberwake.Content.Templates.Play;

/// <summary>The player character and the tutorial character.</summary>
public static class PlayerTemplates
{
    public static GameObject MainCharacter(World world)
    {
        var parts = CharacterTemplate.Build(world, "MainCharacter", "Player");
        var root = parts.Root;
        var move = root.AddComponent<PlayerMovement>();
        root.AddComponent<PlayerLife>();
        // AddTorch works on the parts Build returned, so it has to follow Build; its result is
        // kept for the movement component below.
        var torch = CharacterTemplate.AddTorch(parts);
        root.AddComponent<ScriptedDialogueBehaviour>();
        move.torch = torch;
        move.bar = parts.Bar;
        move.alert = parts.Alert;
        move.minimapMat = parts.Minimap;
        move.playerMesh = parts.Body;
        // Three degrees a tick turns the character round in a little over a second at full sideways push.
        move.rotSpeed = 3f;
        return root;
    }

    public static GameObject MainCharacterTutorial(World world)
    {
        var parts = CharacterTemplate.Build(world, "MainCharacterTutorial", "PlayerTutor");
        var root = parts.Root;
        // The tutorial has its own movement and life types, and its movement is given only torch,
        // bar, alert and turning speed.
        var move = root.AddComponent<PlayerMovementTutorial>();
        move.torch = CharacterTemplate.AddTorch(parts);
        move.bar = parts.Bar;
        move.alert = parts.Alert;
        move.rotSpeed = 3f;
        root.AddComponent<PlayerLifeTutorial>();
        root.AddComponent<ScriptedDialogueBehaviour>();
        return root;
    }
}
