using Frostclimb.ArtGen;

// Draws every picture of the game into the art folder (or the folder given as the first argument).
string output = args.Length > 0 ? Path.GetFullPath(args[0]) : ContentFolder.Art();
var sprites = Catalogue.All();
// Each picture is drawn on its own canvas, so the order of work cannot change a single byte.
Parallel.ForEach(sprites, sprite =>
{
    using var bitmap = PngFile.Render(sprite.Width, sprite.Height, sprite.Paint);
    PngFile.Write(bitmap, Path.Combine(output, sprite.Path + ".png"));
});
ManifestWriter.Write(Path.Combine(output, "manifest.json"), sprites, Skins.All);

// Pictures left over from assets that no longer exist would otherwise linger in the content folder.
var written = sprites.Select(s => Path.GetFullPath(Path.Combine(output, s.Path + ".png"))).ToHashSet();
foreach (var stale in Directory.EnumerateFiles(output, "*.png", SearchOption.AllDirectories).Where(f => !written.Contains(Path.GetFullPath(f))).ToList())
{
    File.Delete(stale);
    Console.WriteLine($"ArtGen: removed {Path.GetRelativePath(output, stale)}");
}
Console.WriteLine($"ArtGen: wrote {sprites.Count} pictures to {output}");
