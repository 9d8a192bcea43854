namespace Lampkeeper.Game;

/// <summary>The NPC's topics: one button for each topic on offer, marked once talked.</summary>
public sealed class DialogueChat : Component
{
    /// <summary>A topic button, with a text child and the talked mark "RawImage".</summary>
    public Template? dialogueProfad;

    public Node? dialogueParten;

    public Button? ReturnBut;

    /// <summary>Rebuilds the list from the NPC's topics on offer now.</summary>
    public void InsProfad()
    {
        dialogueParten?.DestroyChildren();
        if (dialogueProfad == null || dialogueParten == null || DialogueManager.instance?.NPC is not { } npc)
        {
            return;
        }

        foreach (var (topic, point) in npc.getCanInterractTalks())
        {
            var button = dialogueProfad.Instantiate(dialogueParten);
            button.Find("RawImage")?.SetActive(npc.isTalked(topic));
            button.FindBelow<Text>()?.Value = topic;
            button.TryGet<Button>()?.Click.Add(() => DownDialogue(point, button));
        }
    }

    /// <summary>A topic: marked talked at once, and its stage plays with the panels put away.</summary>
    public void DownDialogue(string lid, Node dialogue)
    {
        Click();
        dialogue.Find("RawImage")?.SetActive(true);
        var panel = DialogueManager.instance;
        panel?.isDialogue = true;
        panel?.ChatPanel?.SetActive(false);
        panel?.DialoguePanel?.SetActive(false);
        panel?.ShowPanel?.SetActive(false);
        MainManager.instance.additiveTriggerInteractivePoint(lid);
    }

    public void ReturnDown()
    {
        Click();
        DialogueManager.instance?.ButtonsDown();
        Node.SetActive(false);
    }

    protected override void OnStart() => ReturnBut?.Click.Add(ReturnDown);

    protected override void OnEnable() => InsProfad();

    private void Click() => AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node.Parent ?? Node, "click_addtive", false, 1);
}
