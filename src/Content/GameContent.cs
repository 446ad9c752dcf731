/*
 * Passes one registry through eight registration classes in turn, so a single call to Register
 * hands it the texts, stages, play objects, looks, monsters, sounds and menu content.
 */
using System;
using Emberwake.Content.Stages;
using Emberwake.Content.Templates.Play;
using Emberwake.Content.Look;
using Emberwake.Content.Monsters;
using Emberwake.Engine.Resources;

namespace Emberwake.Content;

/// <summary>Registers every template, clip, material and text of the game under its resource path.</summary>
public static class GameContent
{
    public static void Register(ResourceRegistry resources)
    {
        // A null registry throws here, before the first group has added anything.
        ArgumentNullException.ThrowIfNull(resources);
        Texts.NotificationTexts.Register(resources);
        Texts.TutorialTexts.Register(resources);
        StageTemplates.Register(resources);
        PlayTemplates.Register(resources);
        LookTemplates.Register(resources);
        MonsterTemplates.Register(resources);
        Audio.SoundAndEffects.Register(resources);
        Menu.MenuContent.Register(resources);
    }
}
