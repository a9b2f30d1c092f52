/*
 * Publishes the desktop project with the dotnet command line, then copies the executable alone
 * into an empty folder and runs it there in a window. The exit code, the folder's contents and the
 * screenshot together show that it needs no file beside it.
 */
using System.Diagnostics;
using Curbline.Testing;
using Xunit.Abstractions;

namespace Curbline.Desktop.Tests;

/// <summary>The file a player downloads: published by the one command the README gives, and run by itself.</summary>
public class PublishTests(ITestOutputHelper output)
{
    [WindowFact]
    public void The_published_game_is_one_file_that_runs_alone_in_an_empty_folder()
    {
        using var work = new ScratchFolder();
        string published = Path.Combine(work.Path, "publish"), alone = Path.Combine(work.Path, "alone");
        Publish(published);

        // Beside the game only its licence and notices: the window library travels inside the file.
        Assert.Equal(["LICENSE.txt", "THIRD-PARTY-NOTICES.txt", "curbline"],
            Directory.GetFiles(published).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Directory.CreateDirectory(alone);
        string game = Path.Combine(alone, "curbline");
        File.Copy(Path.Combine(published, "curbline"), game);
        string shot = Path.Combine(work.Path, "shot.png");
        var (exitCode, log) = GameProcess.RunPublishedInWindow(game, "--screenshot", shot, "--frames", "30", "--mute", "--no-ads",
            "--data-dir", Path.Combine(work.Path, "data"));
        output.WriteLine(log);

        Assert.Equal(0, exitCode);
        // The run must add nothing next to the executable; the data folder and the picture were
        // sent elsewhere by their options.
        Assert.Equal(["curbline"], Directory.GetFiles(alone).Select(Path.GetFileName));
        var image = PngReader.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // Samples the middle column at every eighth row, 90 pixels for a height of 720, and wants
        // more than ten different colours.
        Assert.True(Enumerable.Range(0, image.Height / 8).Select(row => image.Pixel(image.Width / 2, row * 8)).Distinct().Count() > 10,
            "the published game drew a flat picture");
    }

    static void Publish(string folder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])["publish", SourceTree.PathOf("src/Curbline.Desktop"), "-c", "Release", "-r", "linux-x64", "-o", folder, "--nologo", "-v", "quiet"])
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs: if one pipe filled up unread, the publish
        // would block and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        // A clean machine fetches the runtime for the platform first.
        if (!process.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            // Kills the whole tree, since dotnet publish starts build processes of its own that
            // could outlive it.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("publishing took over ten minutes");
        }
        Assert.True(process.ExitCode == 0, $"publish failed:\n{stdout.Result}{stderr.Result}");
    }
}
