namespace Orvo.Engine;

/// <summary>Reads asset files of the resources folder into asset objects (the content serializer implements it).</summary>
public interface IAssetReader
{
    /// <summary>True when a file exists for the resources path (no extension).</summary>
    bool Exists(string resourcePath);

    /// <summary>Builds the asset stored at the path, without enabling it; throws a content error when it cannot.</summary>
    Asset Read(string resourcePath);

    /// <summary>Resources paths of the asset files directly or indirectly inside a folder.</summary>
    IEnumerable<string> List(string folder);

    /// <summary>False when the path is surely no template whose root object holds a component of the type; a reader that cannot tell without building it answers true.</summary>
    bool TemplateRootMayHold(string resourcePath, Type component) => true;
}
