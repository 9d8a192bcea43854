namespace Lampkeeper.Game;

/// <summary>A ghost or a mourner of the river crossing: its kind, and whether it stands on a bank or sits in the boat.</summary>
public sealed class Chess : Component
{
    public ConstPara.ChessType chessType;

    /// <summary>Always names the piece's parent: a bank, or the boat.</summary>
    public ConstPara.BankType bank;

    private static RiverCrossingManager? Manager => RiverCrossingManager.instance;

    /// <summary>A tap: a piece at the boat's landing boards, one aboard goes ashore there, one on the far bank is refused.</summary>
    public void DownChess()
    {
        if (Manager is not { Ship: { } ship } manager || ship.TryGet<Ship>() is not { } boat)
        {
            return;
        }

        if (bank == boat.Shipbank)
        {
            if (manager.ShipIndex < manager.ShipMaxIndex)
            {
                Node.SetParent(ship);
                bank = ConstPara.BankType.Ship;
                manager.ShipChessPos();
                manager.ShipIndex++;
                Drop();
            }
            else
            {
                Fail("410");
                manager.ChessPos(manager.BankNode(bank));
            }
        }
        else if (bank == ConstPara.BankType.Ship)
        {
            manager.ShipIndex--;
            var shore = manager.BankNode(boat.Shipbank);
            Node.SetParent(shore);
            bank = boat.Shipbank;
            manager.ChessPos(shore);
            Drop();
        }
        else
        {
            Fail("411");
        }
    }

    protected override void OnStart()
    {
        if (TryGet<Collider>() is { } collider)
        {
            collider.Enabled = Manager is not { IsSolved: true };
        }
    }

    private static void Fail(string row) => Canvas_Main.Existing?.OpenHintLine(DataManager.Instance.getTextByLanguage(row), "");

    private void Drop() => AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "dropStone", false, 1);
}
