using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using Emberwake.Engine.Audio.Analysis;

namespace Emberwake.Content.Audio.Report;

/// <summary>
/// The sound report: every clip the game synthesizes, written to a folder as a WAV file and a
/// spectrogram PNG, and measured into one table (also written there as "report.md"), so the mix
/// can be checked on a machine without a speaker.
/// </summary>
public static class SoundReport
{
    public static IReadOnlyList<ClipMeasure> Measure()
    {
        var made = GameAudio.Catalogue;
        var rows = new ClipMeasure[made.Count];
        for (int i = 0; i < rows.Length; i++) rows[i] = ClipMeasure.Of(made[i].Clip, made[i].Role, made[i].Loop);
        return rows;
    }

    /// <summary>Writes every clip's WAV and PNG into <paramref name="folder"/> (made if missing) and returns the table.</summary>
    public static string Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var rows = new List<ClipMeasure>();
        foreach (var made in GameAudio.Catalogue)
        {
            string stem = Path.Combine(folder, FileStem(made.Clip.Name));
            var spectrum = Spectrum.Of(made.Clip.Samples);
            rows.Add(ClipMeasure.Of(made.Clip, made.Role, made.Loop, spectrum));
            WavFile.Write(stem + ".wav", made.Clip.Samples);
            SpectrogramImage.Write(stem + ".png", spectrum);
        }
        string table = Table(rows);
        File.WriteAllText(Path.Combine(folder, "report.md"), table);
        return table;
    }

    /// <summary>A clip's name as a file name: spaces become underscores.</summary>
    public static string FileStem(string clipName) => clipName.Replace(' ', '_');

    public static string Table(IReadOnlyList<ClipMeasure> rows)
    {
        var text = new StringBuilder();
        text.AppendLine("| clip | role | loop | length s | peak dBFS | RMS dBFS | LUFS | target | crest dB | centroid Hz | strongest Hz | first | last | first ms dBFS | last ms dBFS | seam step |");
        text.AppendLine("|---|---|---|--:|--:|--:|--:|--:|--:|--:|--:|--:|--:|--:|--:|--:|");
        foreach (var r in rows)
            text.AppendLine(string.Join(" | ", "| " + r.Name, r.Role.ToString(), r.Loop ? "loop" : "", F(r.Seconds, "0.000"), F(r.PeakDb), F(r.RmsDb), F(r.Lufs), F(r.TargetLufs),
                F(r.CrestDb), F(r.CentroidHz, "0"), F(r.PeakHz, "0"), F(r.FirstSample, "0.0000"), F(r.LastSample, "0.0000"), F(r.FirstMsDb), F(r.LastMsDb),
                F(r.SeamStep, "0.0000")) + " |");
        return text.ToString();
    }

    private static string F(double value, string format = "0.0") =>
        double.IsNegativeInfinity(value) ? "-inf" : value.ToString(format, CultureInfo.InvariantCulture);
}
