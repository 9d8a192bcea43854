namespace Lampkeeper.Bake;

/// <summary>Renders one source file to a file that a person can look at or listen to.</summary>
public static class Preview
{
    public static void Write(string source, string output)
    {
        var content = ContentFolderOf(source);
        var file = Path.GetRelativePath(content, source).Replace('\\', '/');
        var text = File.ReadAllText(source);
        File.WriteAllBytes(output, ContactSheet.Render(Drawing.AllIn(new SvgFile(text, file), new Kit(content)), file));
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
