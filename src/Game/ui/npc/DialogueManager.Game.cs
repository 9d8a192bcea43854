namespace Lampkeeper.Game;

public partial class DialogueManager
{
    private const string ClickSound = "click_addtive";

    /// <summary>The Game button: the panel steps aside while the NPC's game plays, and comes back after it.</summary>
    public void GameDown()
    {
        DialoguePanel?.SetActive(false);
        NPCbk?.SetActive(false);
        StageManager.instance.endStage += smallGameEnd;
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, ClickSound, false, 1);
    }

    /// <summary>
    /// After the game's stage: the panel returns unless a close-up is open. A stage that opened the market
    /// leaves the menu under it hidden, since the market's own return brings the menu back. It listens once.
    /// </summary>
    public void smallGameEnd(List<object>? list)
    {
        if (World.Find<FirstPersonScene>() == null)
        {
            DialoguePanel?.SetActive(MarketPanle is not { Active: true });
            NPCbk?.SetActive(true);
            Hint?.SetActive(TalkedChange());
        }

        StageManager.instance.endStage -= smallGameEnd;
    }
}
