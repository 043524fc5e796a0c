namespace Orvo.Engine;

/// <summary>A problem in a content file (scene, template, asset or JSON text), naming the file and the JSON path.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string jsonPath, string problem, Exception? inner = null)
        : base($"{file}: {jsonPath}: {problem}", inner)
    {
        File = file;
        JsonPath = jsonPath;
        Problem = problem;
    }

    /// <summary>The content file, relative to the content folder (or "JSON text" for the JSON utility).</summary>
    public string File { get; }

    /// <summary>Where in the file, as a JSON path such as "$.objects[3].components[0].fields.m_Speed".</summary>
    public string JsonPath { get; }

    /// <summary>What is wrong, without the file and path.</summary>
    public string Problem { get; }
}
