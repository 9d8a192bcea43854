namespace Lampkeeper.Game;

/// <summary>
/// A difficulty toggle of the settings panel. Leaving the story difficulty is taken at once; coming back to it the
/// first time asks for confirmation first.
/// </summary>
public sealed class DifficultyPanle : Component
{
    public ConstPara.difficultyMode difficultyType;

    public void OnToggleValueChange(bool ison)
    {
        if (!ison)
        {
            return;
        }

        if (Current.HasSave && difficultyType != Current.Save.difficulty)
        {
            var save = Current.Save;
            if (difficultyType == ConstPara.difficultyMode.chenjin)
            {
                save.difficulty = difficultyType;
                save.isExchangeDifficult = true;
            }
            else if (save.isExchangeDifficult)
            {
                save.difficulty = difficultyType;
            }
            else if (SetManager.instance.IfAlive() is { } settings)
            {
                settings.DifficultyTypePanle?.SetActive(true);
                settings.DifficultyType = difficultyType;
            }
        }

        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "click_passive", false, 1);
    }

    protected override void OnStart() => Node.TryGet<Toggle>()?.Changed.Add(OnToggleValueChange);
}
