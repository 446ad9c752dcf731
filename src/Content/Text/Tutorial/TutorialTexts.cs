/*
 * Loads the tutorial's four text files from the assembly's embedded resources and registers each
 * under its TutorialText key. Register lists the pairs, and Add opens, reads and registers one at
 * a time.
 */
using System;
using System.IO;
using System.Reflection;
using Emberwake.Engine.Resources;

namespace Emberwake.Content.Texts;

/// <summary>The tutorial's dialogues, stage tutorials, speech bubbles and HUD prompts, registered as text resources from the files beside this one.</summary>
public static class TutorialTexts
{
    public static void Register(ResourceRegistry resources)
    {
        Add(resources, TutorialText.FIRST_TUTORIAL, "FirstTutorial.txt");
        Add(resources, TutorialText.STAGE_TUTORIALS, "StageTutorials.txt");
        Add(resources, TutorialText.BUBBLES, "Bubbles.txt");
        Add(resources, TutorialText.PROMPTS, "Prompts.txt");
    }

    private static void Add(ResourceRegistry resources, string path, string file)
    {
        // Embedded names use dots for folders and must match exactly. A file that isn't embedded
        // under this name throws here, at registration, not when the text is first needed.
        string name = "Emberwake.Content.Text.Tutorial." + file;
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The content assembly lacks its embedded text '{name}'.");
        using var reader = new StreamReader(stream);
        resources.Register(path, new TextResource(path, reader.ReadToEnd()));
    }
}
