/*
 * Loads the embedded text resources whose names start with the stage prefix into a dictionary
 * keyed by the rest of the name. The reading happens on the first use of All and the result is
 * kept from then on. Expected works apart from it, listing chapter and stage numbers without
 * checking that a file exists for them.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;

namespace Emberwake.Content.Stages;

/// <summary>The stage files shipped inside this assembly, by name ("chapter1/stage01.txt", "tutorial0.txt").</summary>
public static class StageFiles
{
    private const string Prefix = "Stages/";

    private static readonly Lazy<IReadOnlyDictionary<string, string>> Shipped = new(ReadAll);

    public static IReadOnlyDictionary<string, string> All => Shipped.Value;

    /// <summary>Every stage the game loads, in loading order: chapter stages 1..25, then the three tutorial stages.</summary>
    public static IEnumerable<(int chapter, int stage)> Expected()
    {
        for (int c = 1; c <= Const.MAX_CHAPTER; c++)
            for (int s = 1; s <= Const.MAX_STAGE; s++)
                yield return (c, s);
        for (int s = 0; s < 3; s++) yield return (0, s);
    }

    private static IReadOnlyDictionary<string, string> ReadAll()
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var assembly = typeof(StageFiles).Assembly;
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            // Keys get forward slashes whichever separator the resource name has, but the stream
            // below must be opened by the unaltered name.
            string name = resource.Replace('\\', '/');
            if (!name.StartsWith(Prefix, StringComparison.Ordinal)) continue;
            using var stream = assembly.GetManifestResourceStream(resource)!;
            using var reader = new StreamReader(stream);
            files[name[Prefix.Length..]] = reader.ReadToEnd();
        }
        return files;
    }
}
