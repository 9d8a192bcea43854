namespace Lampkeeper.Game;

/// <summary>The title intro, which hands over to the start face when its animation ends.</summary>
public sealed class LoginStart : Component
{
    /// <summary>The title screen's start face, "StartGame".</summary>
    public Node? StartGame;

    /// <summary>The intro animation's last event.</summary>
    public void LoginEnd()
    {
        StartGame?.SetActive(true);
        StartGame?.TryGet<Animator>()?.SetTrigger("show");
        Node.SetActive(false);
    }
}
