using System.Globalization;

namespace Velmora.App;

/// <summary>How one finished level went: its number in the level list, its scene, the picture's accuracy and the stars.</summary>
public sealed record LevelResult(int Number, string Scene, float Accuracy, int Stars, bool Won)
{
    /// <summary>The line printed when a level ends.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"level {Number} {Scene}: accuracy {Accuracy:0.00}% stars {Stars} {(Won ? "won" : "lost")}");
}
