namespace Lampkeeper.Game;

/// <summary>
/// The tutorials that teach each control the first time the story needs it: a pointer (a hand and a dot) on what
/// to press, and a strip naming the keys on the desktop or the gesture on phones. A finished tutorial is recorded
/// in the save by name and never starts again there.
/// </summary>
public partial class TutorialsManager : Component
{
    private const string MissingTool = "道具不存在或已被使用";

    public static TutorialsManager? instance;

    /// <summary>The dot and the hand of the pointer; a shield, destroyed when present.</summary>
    public Template? Dot, Hand, Shield;

    /// <summary>The live copies.</summary>
    public Node? dot, hand, shield;

    /// <summary>A tutorial is running.</summary>
    public bool isTutorials;

    /// <summary>The tutorial last started; it keeps its value after the tutorial ends.</summary>
    public ConstPara.teachContent TeachContent;

    /// <summary>The use-item pointer stands on the item in the backpack.</summary>
    public bool istool;

    /// <summary>The looping move of the use-item pointer.</summary>
    public Tween? tween;

    /// <summary>The use-item step waits to restart.</summary>
    public bool isplay;

    /// <summary>Where the use-item pointer moves to.</summary>
    public Vector3 InteractPos;

    /// <summary>The backpack button may still receive the step-restart listener.</summary>
    public bool isAddListener = true;

    /// <summary>The first close-up interaction is over; the pointer moves on to the item panel.</summary>
    public bool isfirst;

    /// <summary>The item-detail step has been reached.</summary>
    public bool isOpen;

    /// <summary>Selects the second notebook step; content may set it.</summary>
    public bool isDragBook;

    protected override void OnWake() => instance = this;

    protected override void OnUpdate()
    {
        if (isTutorials && TeachContent == ConstPara.teachContent.horMove)
        {
            KeepBesideCamera();
        }

        if (isTutorials)
        {
            KeepStripClear();
        }

        if (!istool)
        {
            return;
        }

        if (isPlayerMove)
        {
            tween?.Kill();
            tween = null;
            if (hand.IsAlive() && dot.IsAlive())
            {
                hand!.Position = dot!.Position;
            }

            isplay = true;
        }
        else if (isplay)
        {
            isplay = false;
            TutorialsStart(ConstPara.teachContent.useItem);
        }
    }

    /// <summary>Starts or refreshes a step. A tutorial this save has finished is skipped.</summary>
    public void TutorialsStart(ConstPara.teachContent teachContent)
    {
        if (!Current.HasSave || Current.Player.finishedTeach.Contains(teachContent.ToString()))
        {
            return;
        }

        (isTutorials, TeachContent) = (true, teachContent);
        ShowLesson(teachContent);
        RunStep(teachContent);
    }

    /// <summary>Ends the running tutorial and records it; the close-up interact tutorial leads on to the item's details.</summary>
    public void TutorialsEnd()
    {
        if (!isTutorials)
        {
            return;
        }

        DelInit();
        if (Current.HasSave)
        {
            Current.Player.finishedTeach.Add(TeachContent.ToString());
        }

        var ended = TeachContent;
        After(0.1f, () =>
        {
            if (ended == ConstPara.teachContent.firstPersonInterract)
            {
                TutorialsStart(ConstPara.teachContent.itemDetail);
            }
        });
    }

    /// <summary>Removes every trace of a tutorial without recording it.</summary>
    public void DelInit()
    {
        isTutorials = false;
        foreach (var live in new[] { shield, hand, dot })
        {
            if (live.IsAlive())
            {
                live!.Destroy();
            }
        }

        (shield, hand, dot) = (null, null, null);
        tween?.Kill();
        tween = null;
        (istool, isfirst, isOpen, isplay, isAddListener) = (false, false, false, false, true);
        HideLesson();
        if (Canvas_Main.Existing is { BackPack: { } backpack } canvas)
        {
            backpack.Click.RemoveAdded();
            backpack.Click.Add(() =>
            {
                canvas.isDown = !canvas.isDown;
                canvas.BackPackDown(canvas.isDown);
            });
        }
    }

    /// <summary>Puts the pointer on an interface element.</summary>
    public void InsProfab(Node parent)
    {
        hand = Place(hand, Hand, parent, scaled: true, resetRotation: true);
        dot = Place(dot, Dot, parent, scaled: true, resetRotation: false);
        Animate("click");
    }

    /// <summary>Puts the pointer on a scene object.</summary>
    public void SceneInsProfab(Node parent)
    {
        hand = Place(hand, Hand, parent, scaled: false, resetRotation: false);
        dot = Place(dot, Dot, parent, scaled: false, resetRotation: false);
        Animate("click");
    }

    private static Node? Place(Node? live, Template? template, Node parent, bool scaled, bool resetRotation)
    {
        if (!live.IsAlive())
        {
            if (template == null)
            {
                return null;
            }

            var made = template.Instantiate(parent);
            if (scaled)
            {
                made.LocalScale *= 100;
            }

            return made;
        }

        live!.SetParent(parent, keepWorldPose: false);
        live.LocalPosition = Vector3.Zero;
        if (resetRotation)
        {
            live.LocalRotation = Quaternion.Identity;
        }

        return live;
    }

    /// <summary>Makes a missing pointer part at the world's root, or takes an existing one there.</summary>
    private static Node? AtRoot(Node? live, Template? template)
    {
        if (live.IsAlive())
        {
            live!.SetParent(null);
            return live;
        }

        return template?.Instantiate();
    }

    private void Animate(string trigger)
    {
        foreach (var part in new[] { hand, dot })
        {
            if (part?.TryGet<Animator>() is { } animator)
            {
                animator.Enabled = true;
            }
        }

        hand?.TryGet<Animator>()?.SetTrigger(trigger);
    }

    private void ClearPointer()
    {
        foreach (var live in new[] { hand, dot })
        {
            if (live.IsAlive())
            {
                live!.Destroy();
            }
        }

        (hand, dot) = (null, null);
    }
}
