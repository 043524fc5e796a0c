namespace Velmora.Bench;

/// <summary>Plays the shipped levels headless and prints whole-game figures.</summary>
public static class MacroRun
{
    public static int Run(string[] args)
    {
        Console.WriteLine("macro: not wired yet");
        return 0;
    }
}
