using System;
using System.Collections.Generic;
using System.Diagnostics;
using Emberwake.Desktop.Tests.Support;
using Xunit;

namespace Emberwake.Desktop.Tests.Window;

/// <summary>
/// The display checks before the window opens never leave the display server without a client: a
/// server that ends (or resets) when its last client leaves still takes the window.
/// </summary>
public sealed class DisplayConnectionTests
{
    [DisplayFact]
    public void A_display_server_that_ends_with_its_last_client_still_gets_the_window()
    {
        using var temp = new TempFolder();
        // -terminate ends the server when its last client leaves, as a server without -noreset resets;
        // -displayfd 1 picks a free display number and writes it to standard output.
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-terminate", "-screen", "0", "1280x800x24" }) info.ArgumentList.Add(a);
        using var server = Process.Start(info)!;
        try
        {
            string display = ":" + server.StandardOutput.ReadLine();
            var result = EmberwakeProcess.Run(
                ["--frames", "3", "--sandbox", "axes", "--data-dir", temp.File("data")],
                new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });
            Assert.True(result.ExitCode == 0, result.ToString());
        }
        finally
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit();
        }
    }
}
