namespace Lampkeeper.Bake;

/// <summary>Renders one source file to a file that a person can look at or listen to.</summary>
public static class Preview
{
    /// <summary>A sheet of sounds gives a file for each, named after the output and the key.</summary>
    public static void Write(string source, string output)
    {
        var content = ContentFolderOf(source);
        var file = SourceFile.Read(content, source);
        if (file.Is(RecipeReader.Ending))
        {
            Parallel.ForEach(RecipeReader.AllIn(file.Parse()), sound => File.WriteAllBytes(
                sound.Key is null ? output : Path.ChangeExtension(output, $"{sound.Key}.wav"),
                Synthesiser.ToWav(sound.Recipe)));
            return;
        }

        var kit = new Kit(Directory.Exists(content) ? SourceFile.AllIn(content) : []);
        File.WriteAllBytes(output, ContactSheet.Render(Drawing.AllIn(new(file.Text, file.Name), kit), file.Name));
    }

    /// <summary>The content folder that holds the file; for a sketch kept elsewhere, the working directory's.</summary>
    private static string ContentFolderOf(string source)
    {
        for (var folder = new FileInfo(source).Directory; folder is not null; folder = folder.Parent)
        {
            if (folder.Name == "content")
            {
                return folder.FullName;
            }
        }

        return Path.GetFullPath("content");
    }
}
