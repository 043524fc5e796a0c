/*
 * Searches the scene currently loaded in the host and yields one message per missing part. Both
 * checks are lazy iterators: nothing is searched until the result is enumerated, so a caller must
 * consume it before loading another scene, as ContentValidator does with AddRange.
 */
using Orvo.Engine;
using ORVO.Velmora.Controllers;
using ORVO.Velmora.Game;

namespace Velmora.App;

/// <summary>What a loaded scene needs to be playable: a level its controller, crane and a board with textured pieces; the start scene its scene controller.</summary>
internal static class LevelSceneChecks
{
    public static IEnumerable<string> Check(EngineHost host, string file)
    {
        var name = $"content/{file}";
        if (host.Scenes.FindObjectOfType<LevelController>() is null) yield return $"{name}: the level has no level controller.";
        if (host.Scenes.FindObjectOfType<Crane>() is null) yield return $"{name}: the level has no crane.";
        var board = host.Scenes.FindObjectOfType<ArtBoard>();
        if (board is null)
        {
            yield return $"{name}: the level has no board.";
            // Pieces are looked up under the board, so there is nothing further to check.
            yield break;
        }
        var pieces = board.GetComponentsInChildren<Art>();
        if (pieces.Count == 0) yield return $"{name}: the board has no pieces.";
        foreach (var piece in pieces)
        {
            // A missing renderer, material or texture all end as null here and give the same
            // message as a placeholder texture.
            var texture = piece.GetComponent<Renderer>()?.SharedMaterial?.MainTexture;
            if (texture is null || texture.IsPlaceholder) yield return $"{name}: piece \"{piece.SceneObject.Name}\" has no texture.";
        }
    }

    public static IEnumerable<string> CheckStart(EngineHost host, string file)
    {
        if (host.Scenes.FindObjectOfType<SceneController>() is null)
            yield return $"content/{file}: the first scene of the build has no scene controller to enter the stored level.";
    }
}
