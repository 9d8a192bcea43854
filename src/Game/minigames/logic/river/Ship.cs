namespace Lampkeeper.Game;

/// <summary>The river crossing's boat: a tap sends it, with whoever is aboard, to the other landing.</summary>
public sealed class Ship : Component
{
    private const float CrossSeconds = 1.5f;

    /// <summary>The landing where the boat lies, or the one it left while it crosses.</summary>
    public ConstPara.BankType Shipbank;

    public bool ismove;

    private static RiverCrossingManager? Manager => RiverCrossingManager.instance;

    /// <summary>Crosses with the pieces aboard; never empty, and not again until it has landed.</summary>
    public void shipMove()
    {
        if (ismove || Manager is not { } manager)
        {
            return;
        }

        if (manager.ShipIndex <= 0)
        {
            Canvas_Main.Existing?.OpenHintLine(DataManager.Instance.getTextByLanguage("412"), "");
            return;
        }

        var (leaving, landing) = Shipbank switch
        {
            ConstPara.BankType.LeftBank => (manager.LeftBank, manager.RightShip),
            ConstPara.BankType.RightBank => (manager.RightBank, manager.LeftShip),
            _ => (null, null),
        };
        if (leaving == null || landing == null)
        {
            return;
        }

        RiverCrossingManager.Pieces(Node).ForEach(piece => piece.TryGet<Collider>()?.Enabled = false);
        manager.ChessPos(leaving);
        ismove = true;
        if (Node.Parent is { } parent)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, parent, "OpenStoneBoard", false, 1);
        }

        var to = Shipbank == ConstPara.BankType.LeftBank ? ConstPara.BankType.RightBank : ConstPara.BankType.LeftBank;
        Node.MoveTo(landing.Position, CrossSeconds).OnComplete(() => Land(manager, to));
    }

    protected override void OnStart()
    {
        var solved = Manager is { IsSolved: true };
        if (TryGet<Collider>() is { } collider)
        {
            collider.Enabled = !solved;
        }

        if (!solved && Manager?.LeftShip is { } landing)
        {
            Node.Position = landing.Position;
        }
    }

    /// <summary>Every passenger steps ashore at the landing, and the banks are judged.</summary>
    private void Land(RiverCrossingManager manager, ConstPara.BankType bank)
    {
        Shipbank = bank;
        var shore = manager.BankNode(bank);
        foreach (var piece in RiverCrossingManager.Pieces(Node))
        {
            piece.TryGet<Collider>()?.Enabled = true;
            piece.bank = bank;
            piece.Node.SetParent(shore);
        }

        manager.ShipIndex = RiverCrossingManager.Pieces(Node).Count;
        manager.ChessPos(shore);
        manager.GameDecide();
        ismove = false;
    }
}
