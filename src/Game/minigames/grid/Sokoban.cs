namespace Lampkeeper.Game;

/// <summary>
/// The porter of the push-box yard: one cell, walked a step at a time. Walking into a trunk pushes it one cell on
/// when the cell beyond is free; a wall stops him, and so does a trunk against another.
/// </summary>
public sealed class Sokoban : Component
{
    private const float SettleSeconds = 0.1f;

    public int sliderW = 1;

    public int sliderH = 1;

    public Vector2 sliderRange;

    /// <summary>The seconds of one step.</summary>
    public float moveIndex = 0.2f;

    public float sliderWidght;

    public float sliderHeight;

    /// <summary>The trunk being pushed, or none.</summary>
    public SokobanBox? PlayBox;

    /// <summary>Until he has been set on his start cell after a new level or a reset, no step is taken.</summary>
    private bool placing;

    private static SokobanManager Yard => SokobanManager.instance!;

    private Skeleton? Rig => TryGet<Skeleton>();

    /// <summary>Stands on the level's start cell, facing up, and takes it.</summary>
    public void Init()
    {
        if (SokobanManager.instance == null)
        {
            return;
        }

        Rig?.Stop();
        Node.LocalAngle = 180;
        var level = Yard.Customs;
        sliderRange = level < Yard.StartRange.Count ? Yard.StartRange[level] : Vector2.Zero;
        SliderChess();
    }

    /// <summary>Keeps the start cell within the board, writing the clamped cell back into the level.</summary>
    public void SliderChess()
    {
        var mesh = Yard.meshRange;
        sliderRange = new(MathF.Min(sliderRange.X, mesh.widght - sliderW), MathF.Min(sliderRange.Y, mesh.height - sliderH));
        if (Yard.Customs < Yard.StartRange.Count)
        {
            Yard.StartRange[Yard.Customs] = sliderRange;
        }

        Node.LocalPosition = Yard.GridTransform((int)sliderRange.X, (int)sliderRange.Y);
        if (!Yard.IsSolved)
        {
            Yard.SetHinder(sliderRange, true);
        }
    }

    public void SkatingPlayerXMove(float X) => Step(new(MathF.Sign(X), 0), X > 0 ? 90 : -90);

    public void SkatingPlayerYMove(float Y) => Step(new(0, MathF.Sign(Y)), Y > 0 ? 180 : 0);

    /// <summary>
    /// Back to the level's start at once, facing up; his cell is taken 0.1 s later. On a board just built there is
    /// no cell of his to clear.
    /// </summary>
    public void ResetGrid(bool onNewBoard = false)
    {
        if (!onNewBoard)
        {
            Yard.SetHinder(sliderRange, false);
        }

        Rig?.Stop();
        Node.LocalAngle = 180;
        var start = Yard.Customs < Yard.StartRange.Count ? Yard.StartRange[Yard.Customs] : Vector2.Zero;
        Node.LocalPosition = Yard.GridTransform((int)start.X, (int)start.Y);
        placing = true;
        After(SettleSeconds, () => ResetGridEnd(start));
    }

    public void ResetGridEnd(Vector2 item)
    {
        sliderRange = item;
        Yard.SetHinder(item, true);
        placing = false;
    }

    /// <summary>Calls off a step under way, leaving him and the trunk where they are put next.</summary>
    public void StopStep()
    {
        Node.KillTweens();
        PlayBox?.Node.KillTweens();
        PlayBox = null;
        Rig?.Stop();
    }

    /// <summary>Starts the step: the pushed trunk first, then the porter, each over one step's time.</summary>
    public void SliderMove()
    {
        if (PlayBox is { } box)
        {
            PlayOnce("coliderTruck");
            box.Node.LocalMoveTo(Yard.GridTransform((int)box.sliderRange.X, (int)box.sliderRange.Y), moveIndex).OnComplete(() =>
            {
                Yard.SetHinder(box.sliderRange, true);
                Yard.TintBox(box);
                PlayBox = null;
            });
        }

        PlayOnce("sliderIce");
        Rig?.Play("yidong");
        Node.LocalMoveTo(Yard.GridTransform((int)sliderRange.X, (int)sliderRange.Y), moveIndex).OnComplete(StepEnd);
    }

    protected override void OnStart() => Init();

    private void Step(Vector2 way, float facing)
    {
        var board = Yard.Board;
        var next = sliderRange + way;
        var after = next + way;
        if (placing || board.At((int)next.X, (int)next.Y) is not { } nextCell)
        {
            return;
        }

        if (nextCell.isHinder)
        {
            if (nextCell.isCross || board.At((int)after.X, (int)after.Y) is not { isHinder: false } || Yard.ismove)
            {
                return;
            }
        }
        else if (Yard.ismove)
        {
            return;
        }

        Yard.ismove = true;
        Node.LocalAngle = facing;
        Yard.SetHinder(sliderRange, false);
        sliderRange = next;
        if (Yard.GridToBox(next) is { } box)
        {
            PlayBox = box;
            box.sliderRange = after;
        }

        SliderMove();
    }

    private void StepEnd()
    {
        Yard.ismove = false;
        Yard.SetHinder(sliderRange, true);
        Rig?.Stop();
        if (!Yard.BoxGridToEndGrid())
        {
            return;
        }

        if (Yard.Customs >= 1)
        {
            Yard.PlayEnd();
            return;
        }

        Yard.Customs = 1;
        Yard.CreateMesh();
        ResetGrid(onNewBoard: true);
    }

    private void PlayOnce(string clip)
    {
        if (Node.Find(clip) == null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, clip, false, 1);
        }
    }
}
