using Velmora.Tools;
using Velmora.Tools.ArtBuilder;
using ORVO.Velmora.Importer.Imaging;

// Usage: ArtBuilder [content folder]; by default the content folder of the checkout we run in.
var content = args.Length > 0 ? args[0] : RepositoryContent.Find();
try
{
    ContentArtBuilder.BuildAll(content, Console.Out);
    return 0;
}
catch (Exception e) when (e is SvgFormatException or IOException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
