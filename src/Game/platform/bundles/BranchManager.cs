namespace Lampkeeper.Game;

/// <summary>The content of one chapter bundle, carried by its "manager_" asset. It has no behaviour.</summary>
public sealed class BranchManager : Component
{
    /// <summary>The chapter's scene templates, each named "Scene_" + its scene id.</summary>
    public List<Template> Scenes = [];

    /// <summary>The chapter's voice clips.</summary>
    public List<SoundClip> dubClips = [];

    /// <summary>The chapter's hint pages; the first is the placeholder page.</summary>
    public List<Picture> noteIntroduction = [];

    /// <summary>NPC backgrounds, "Npc_" + NPC id + "_" + variant.</summary>
    public List<Picture> npcBk = [];
}
