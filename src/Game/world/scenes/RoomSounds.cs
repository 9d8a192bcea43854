namespace Lampkeeper.Game;

/// <summary>
/// The dark close-ups of chapter 2, explored with the soul lamp: the music pauses and, every three minutes, one
/// of three room sounds plays on the camera, never one that is already playing.
/// </summary>
public static class RoomSounds
{
    private const string SoundPrefix = "chacpter3_Room";
    private const string DarkChapter = "2";
    private const float Every = 180;
    private const int Kinds = 3;

    /// <summary>Draws before giving up: a draw that keeps naming a sound already playing must not hang the view.</summary>
    private const int MaxDraws = 32;

    public static void StartDark(FirstPersonScene view)
    {
        foreach (var point in view.igs)
        {
            point.Node.Tag = InteractPoint.UnlitTag;
        }

        view.hunLight = view.Node.FindBelow<SheHunLight>(includeInactive: true);
        if (view.hunLight != null)
        {
            view.hunLight.igs = view.igs;
        }

        if (IsDarkChapter)
        {
            AudioManager.instance()?.PauseBGM(false);
            PlayOne();
            view.Run(Repeat());
        }
    }

    public static void EndDark()
    {
        if (!IsDarkChapter)
        {
            return;
        }

        AudioManager.instance()?.PauseBGM(true);
        if (Camera.MainOrNull is { } camera)
        {
            foreach (var child in camera.Node.Children.Where(child => child.Name.Contains(SoundPrefix)).ToList())
            {
                child.Destroy();
            }
        }
    }

    /// <summary>
    /// The sound to play given the names of the camera's children, drawing with <paramref name="draw"/>; null
    /// when the camera has no children, when the drawn sound plays on the last child, when every sound plays, or
    /// when so many draws have named playing sounds that the room stays quiet this time.
    /// </summary>
    public static string? Choose(IReadOnlyList<string> children, Func<int> draw)
    {
        var playing = new HashSet<int>();
        for (var draws = 0; children.Count > 0 && playing.Count < Kinds && draws < MaxDraws; draws++)
        {
            var kind = draw();
            var name = SoundPrefix + Numbers.Text(kind);
            var at = children.ToList().IndexOf(name);
            if (at < 0)
            {
                return name;
            }

            if (at == children.Count - 1)
            {
                return null;
            }

            playing.Add(kind);
        }

        return null;
    }

    private static bool IsDarkChapter => Current.HasSave && Current.Save.chacpter == DarkChapter;

    private static void PlayOne()
    {
        var children = Camera.MainOrNull?.Node.Children.Select(child => child.Name).ToList() ?? [];
        if (Choose(children, () => Rng.Range(1, Kinds + 1)) is { } sound)
        {
            SceneItem.PlayUnderCamera(sound);
        }
    }

    private static IEnumerator<Wait> Repeat()
    {
        while (true)
        {
            yield return Wait.Seconds(Every);
            PlayOne();
        }
    }
}
