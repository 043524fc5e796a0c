using System.Runtime.CompilerServices;
using Orvo.Engine;

namespace Velmora.Importer.Tests;

/// <summary>Hosts on the checkout's content with a scratch data folder, as the game runs headless.</summary>
internal static class TestGame
{
    /// <summary>The test collection of every test that runs a host: a process runs one engine host at a time.</summary>
    public const string OneHostAtATime = "One engine host at a time";

    public static EngineHost Host(ScratchFolder scratch, CaptureLogSink log) => new(new HostOptions
    {
        ContentRoot = Path.Combine(CheckoutRoot(), "content"),
        DataDirectory = scratch.Data,
        CacheDirectory = Path.Combine(scratch.Path, "cache"),
        LogSinks = [log],
    });

    private static string CheckoutRoot([CallerFilePath] string source = "")
    {
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(source)!); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Velmora.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the checkout these tests were built from is gone");
    }
}
