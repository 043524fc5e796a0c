namespace Velmora.Tools.LevelBuilder;

/// <summary>A problem in the level table or a picture's files, naming the file.</summary>
public sealed class LevelTableException(string file, string problem) : Exception($"{file}: {problem}");
