namespace Orvo.Engine;

/// <summary>Builds scenes from content files (the content serializer implements it).</summary>
public interface ISceneReader
{
    /// <summary>Scene file paths (relative to the content root) in build order.</summary>
    IReadOnlyList<string> BuildList { get; }

    /// <summary>Builds every object of the scene file into <paramref name="scene"/> with hooks held back; throws a content error when it cannot, leaving nothing behind.</summary>
    void Build(Scene scene, string scenePath);

    /// <summary>Every asset that live content of the scenes refers to, directly or through other assets.</summary>
    IReadOnlySet<Asset> CollectReferencedAssets(IEnumerable<Scene> scenes);
}
