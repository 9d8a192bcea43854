namespace Lampkeeper.Game;

public partial class StageManager
{
    /// <summary>
    /// Runs the special command whose word is <paramref name="s"/>[1]; <paramref name="s"/> is the whole command
    /// split at '*'. Whatever goes wrong inside it is logged, and the stage goes on as after any special command.
    /// </summary>
    public void specialCMD(string[] s)
    {
        try
        {
            RunSpecial(new StageArguments(string.Join('*', s)));
        }
        catch (Exception error)
        {
            Log.Info("执行特殊指令错误:" + error);
        }
    }

    private void RunSpecial(StageArguments a)
    {
        switch (a.Text(1))
        {
            case "Unlocking_cp2":
                UnlockingManager.instance!.StartPlay(a.Flag(2));
                break;
            case "setLightPower":
                SetLampPower(a.Int(2));
                break;
            case "moveUI":
                var canvas = Canvas_Main.instance;
                canvas.MoveUIToTarget(BelowCanvas(canvas, a.Text(2)), BelowCanvas(canvas, a.Text(3)), -1);
                break;
            case "SetActive":
                if (Named(a.Text(2), "查无指定物体") is { } parent)
                {
                    parent.Children[a.Int(3)].SetActive(a.Flag(4));
                }

                break;
            case "openShopPanle":
                DialogueManager.instance!.MarketPanle!.SetActive(true);
                break;
            case "desFpScene":
                desFirstPersonScene();
                break;
            case "openExchangePanle":
                MoneyShopManager.instance!.ExchangeOpen();
                break;
            case "clearNpcPanle":
                DialogueManager.instance!.clear();
                break;
            case "openTransformPanle":
                LoopMapManager.instance!.Open();
                break;
            case "SetSpriteAlpha":
                SetSpriteAlpha(a.Text(2), a.Float(3));
                break;
        }
    }

    /// <summary>The lamp takes the power, telling its watchers, and the save keeps it.</summary>
    private static void SetLampPower(int power)
    {
        MainManager.instance.sheHunLightTime?.setValue(power, true);
        Current.Save.shehunLightCurentPower = power;
    }

    /// <summary>An element below the main canvas, by its path from the canvas or else by its name.</summary>
    private static Node? BelowCanvas(Canvas_Main canvas, string path) =>
        canvas.Node.Find(path) ?? canvas.Node.Tree().Find(node => node.Name == path);

    private static void SetSpriteAlpha(string name, float alpha)
    {
        if (Named(name, "查无指定物体") is not { } node)
        {
            return;
        }

        if (node.TryGet<Sprite>() is { } sprite)
        {
            sprite.Color = sprite.Color.WithAlpha(alpha);
        }
        else
        {
            Log.Info("物体没有渲染器");
        }
    }
}
