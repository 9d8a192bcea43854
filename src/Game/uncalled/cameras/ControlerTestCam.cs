namespace Lampkeeper.Game;

/// <summary>A camera for building scenes: F1 and F2 show one of two scenes with its camera move, F12 switches full screen.</summary>
public sealed class ControlerTestCam : Component
{
    public Animator? animator;

    public Node? scene0;

    public Node? scene1;

    public bool fullScreenMode = true;

    protected override void OnUpdate()
    {
        if (Input.Pressed(Key.F1))
        {
            Show("move0", true);
        }
        else if (Input.Pressed(Key.F2))
        {
            Show("move1", false);
        }
        else if (Input.Pressed(Key.F12))
        {
            fullScreenMode = !fullScreenMode;
            App.Window.FullScreen = fullScreenMode;
        }
    }

    private void Show(string move, bool first)
    {
        animator?.SetTrigger(move);
        scene0?.SetActive(first);
        scene1?.SetActive(!first);
    }
}
