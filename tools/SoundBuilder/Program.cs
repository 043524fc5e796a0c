using Velmora.Tools;
using Velmora.Tools.SoundBuilder;

// Usage: SoundBuilder [content folder]; by default the content folder of the checkout we run in.
var content = args.Length > 0 ? args[0] : RepositoryContent.Find();
SoundCatalogue.WriteAll(Path.Combine(content, "sounds"), Console.Out);
