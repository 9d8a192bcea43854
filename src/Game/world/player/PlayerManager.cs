namespace Lampkeeper.Game;

/// <summary>The side-view player: walking, running, the mask, its triggers and the camera's follow.</summary>
public partial class PlayerManager : Component
{
    /// <summary>Whether the player answers to the controls.</summary>
    public bool isCanCtl = true;

    /// <summary>Gives the player its control, or takes it away.</summary>
    public void playerStopCtl(bool isCan) => isCanCtl = isCan;

    /// <summary>Keeps the player within the scene's confines.</summary>
    public void ConfineTransform(Node scene)
    {
    }

    public void exchangeSkin(string skinName)
    {
    }

    /// <summary>Reads the skill tools the player holds.</summary>
    public void updateSkillState()
    {
    }
}
