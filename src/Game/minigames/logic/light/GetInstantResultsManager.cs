namespace Lampkeeper.Game;

/// <summary>
/// The coloured spotlight over a printed column, in a close-up seen in depth. A gauze used on the scene colours the
/// light, and a colour shows only the prints dyed in it, all over the column. Dragged over the column, the light charges the eye of the
/// mark it rests on for <see cref="LightMaxTime"/>; the mark charged last in each colour is that colour's choice, and
/// the three choices together are judged against the answer.
/// </summary>
/// <remarks>
/// The column's face is its node's x-y plane and the light hangs <see cref="Lightheight"/> in front of it, so a mark is
/// matched on x and y; the light's colour index is kept as in the light's culling mask, one layer to a dye.
/// </remarks>
public sealed class GetInstantResultsManager : MiniGame
{
    private const string Sound = "gemCharge";

    /// <summary>The culling mask of each colour index: plain, red, green, yellow.</summary>
    private static readonly int[] Masks = [1, 4097, 8193, 16385];

    public static GetInstantResultsManager? instance;

    /// <summary>The light, a child of <see cref="Column"/>; it carries a <see cref="Light"/>.</summary>
    public Node? SpotLight;

    /// <summary>The column, a node named "Column" whose box collider is where the light can go.</summary>
    public Node? Column;

    /// <summary>Shows the current light colour's picture.</summary>
    public Node? UILight;

    public float Lightheight = 1.5f;

    public float LightMaxTime = 3;

    public List<Color> LightColors = [];

    public List<Picture> LightSprites = [];

    /// <summary>The eye's colour per colour index; 0 is the uncharged look.</summary>
    public List<Color> EyeColors = [];

    /// <summary>The eye of mark i, shared by the marks i of every colour; its child "Fill" grows with the charge.</summary>
    public List<Node> Eyes = [];

    public List<Vector3> redSpotLightPos = [];

    public List<Vector3> greenSpotLightPos = [];

    public List<Vector3> yellowSpotLightPos = [];

    /// <summary>The chosen mark per colour, red, green and yellow; and the answer in the same order.</summary>
    public List<Vector3> PlayerPos = [];

    public List<Vector3> EndPos = [];

    public int index;

    public bool isTime;

    public float LightTime;

    public int SpotLightPosAtIndex;

    public int SpotLightPosIndex;

    /// <summary>The mark charging or charged last in this colour, which resting on again does not charge; -1 for none.</summary>
    public int SpotIndex = -1;

    public Tween? ColorValueChange;

    public bool ischange;

    public float value;

    protected override bool HasTextHint => true;

    protected override bool TakesTools => true;

    protected override bool IgnoresPointerOverUi => true;

    /// <summary>Colours the light after a tool: red "74", green "76", yellow "75"; any other tool makes it plain.</summary>
    public void LightSet(string toolID)
    {
        var k = toolID switch
        {
            "74" => 1,
            "76" => 2,
            "75" => 3,
            _ => 0,
        };
        if (SpotLight?.TryGet<Light>() is { } light)
        {
            light.Color = k < LightColors.Count ? LightColors[k] : Color.White;
            light.CullingMask = Masks[k];
        }

        if (UILight?.TryGet<Sprite>() is { } shown && k < LightSprites.Count)
        {
            shown.Picture = LightSprites[k];
        }

        index = k;
        SpotLightPosIndex = -1;

        // A new colour has charged nothing yet: the mark under the light is a fresh one.
        SpotIndex = -1;
        ShowLitPrints();
    }

    /// <summary>Moves the light to the point of the column under the pointer; while held there, the mark is judged.</summary>
    public void SpotLightMove()
    {
        if (DragStartedOverUi() || MainManager.UITest(PrimaryPosition))
        {
            return;
        }

        // The frame of the press is a held frame too.
        if (!PressedThisFrame() && !PrimaryHeld())
        {
            return;
        }

        if (ColumnPoint() is not { } at || SpotLight == null)
        {
            return;
        }

        SpotLight.LocalPosition = new(at, -Lightheight);
        GameJudge();
    }

    public void GameJudge()
    {
        switch (index)
        {
            case 1:
                SpotLightPos(redSpotLightPos);
                break;
            case 2:
                SpotLightPos(greenSpotLightPos);
                break;
            case 3:
                SpotLightPos(yellowSpotLightPos);
                break;
        }
    }

    /// <summary>Starts charging the mark under the light, or calls the charge off when the light has left the marks.</summary>
    public void SpotLightPos(List<Vector3> spotLightPos)
    {
        var at = SpotLightPosition(spotLightPos);
        if (at >= 0)
        {
            SpotLightPosAtIndex = at;
            if (at == SpotIndex)
            {
                return;
            }

            isTime = true;
            ischange = false;
            SetEye(at, index);
            value = Fill(at)?.LocalScale.X ?? 0;
            PlayOnce(Node, Sound);
            ColorValueChange?.Kill();
            ColorValueChange = Tween.Value(Node, value, 1, LightMaxTime, share => value = share);
            SpotIndex = at;
            return;
        }

        isTime = false;
        LightTime = 0;
        SpotIndex = SpotLightPosIndex;
        ColorValueChange?.Kill();
        ColorValueChange = null;
        if (!ischange && SpotLightPosAtIndex != SpotLightPosIndex)
        {
            SetEye(SpotLightPosAtIndex, 0);
        }

        AudioManager.instance()?.RecycleObj(Node, Sound);
    }

    /// <summary>The first mark of the list under the light, or -1.</summary>
    public int SpotLightPosition(List<Vector3> spotLightPos) =>
        SpotLight == null ? -1 : spotLightPos.FindIndex(mark => ValueEquality(mark, SpotLight.LocalPosition));

    /// <summary>Two places on the column's face agree within 0.1 on both of its axes; the height off it is not compared.</summary>
    public static bool ValueEquality(Vector3 value1, Vector3 value2) =>
        MathF.Abs(value1.X - value2.X) < 0.1f && MathF.Abs(value1.Y - value2.Y) < 0.1f;

    /// <summary>Every answer place equals the chosen one at the same place in the list.</summary>
    public static bool ContainsAll(List<Vector3> puppetValue, List<Vector3> playerValue) =>
        puppetValue.Count <= playerValue.Count && puppetValue.Select((place, at) => Vector3.Distance(place, playerValue[at]) < 1e-5f).All(same => same);

    protected override void Build(bool solved)
    {
        ShowLitPrints();
        if (!solved)
        {
            return;
        }

        // The solved column keeps its three answer eyes lit.
        var lists = new[] { redSpotLightPos, greenSpotLightPos, yellowSpotLightPos };
        for (var colour = 0; colour < EndPos.Count && colour < lists.Length; colour++)
        {
            var at = lists[colour].FindIndex(mark => ValueEquality(mark, EndPos[colour]));
            if (at >= 0)
            {
                SetEye(at, colour + 1);
                Fill(at)?.LocalScale = Vector3.One;
            }
        }
    }

    protected override void Solve()
    {
        ColorValueChange?.Kill();
        ColorValueChange = null;
        isTime = false;
    }

    protected override void ToolUsed(string tid, Node? on)
    {
        if (DataManager.Instance.tools.TryGetValue(tid, out var tool))
        {
            LightSet(tool.id);
        }
    }

    protected override void OnWake() => instance = this;

    protected override void OnUpdate()
    {
        if (!isEnd)
        {
            SpotLightMove();
        }

        if (!isTime)
        {
            return;
        }

        LightTime += Time.Delta;
        Fill(SpotLightPosAtIndex)?.LocalScale = new(value, value, 1);
        if (LightTime < LightMaxTime)
        {
            return;
        }

        Charged();
        isTime = false;
        LightTime = 0;
        ischange = true;
        if (SpotLightPosIndex != -1 && SpotLightPosIndex != SpotLightPosAtIndex)
        {
            SetEye(SpotLightPosIndex, 0);
        }

        SpotLightPosIndex = SpotLightPosAtIndex;
    }

    /// <summary>A mark has charged: it becomes its colour's choice, and the three choices are judged.</summary>
    private void Charged()
    {
        var lists = new[] { redSpotLightPos, greenSpotLightPos, yellowSpotLightPos };
        if (index is >= 1 and <= 3 && index - 1 < PlayerPos.Count && SpotLightPosAtIndex < lists[index - 1].Count)
        {
            PlayerPos[index - 1] = lists[index - 1][SpotLightPosAtIndex];
        }

        if (ContainsAll(EndPos, PlayerPos))
        {
            Log.Info("游戏结束");
            PlayEnd();
        }
    }

    /// <summary>The point of the column's face under the pointer, when the pointer is over the column.</summary>
    private Vector2? ColumnPoint()
    {
        if (Column is not { Name: nameof(Column) } face || face.TryGet<BoxCollider>() is not { Enabled: true } box)
        {
            return null;
        }

        var local = face.ScreenToLocal(PrimaryPosition);
        var half = (box.Size ?? Vector2.One) / 2;
        var from = local - box.Offset;
        return float.IsNaN(local.X) || MathF.Abs(from.X) > half.X || MathF.Abs(from.Y) > half.Y ? null : local;
    }

    private Node? Fill(int mark) => Eyes.ElementAtOrDefault(mark)?.Find("Fill");

    private void SetEye(int mark, int colour)
    {
        if (Eyes.ElementAtOrDefault(mark) is not { } eye || colour >= EyeColors.Count)
        {
            return;
        }

        foreach (var sprite in eye.FindAllBelow<Sprite>(includeInactive: true))
        {
            sprite.Color = EyeColors[colour];
        }
    }

    /// <summary>A print shows only while the light's mask holds the layer it is dyed on.</summary>
    private void ShowLitPrints()
    {
        var mask = SpotLight?.TryGet<Light>()?.CullingMask ?? Masks[0];
        foreach (var print in Column?.Tree() ?? [])
        {
            if (Numbers.TryInt(print.Layer, out var layer) && layer is > 0 and < 31)
            {
                print.SetActive((mask & (1 << layer)) != 0);
            }
        }
    }
}
