using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.UI;

/// <summary>"Quit the game?": Yes ends the run through the application's quit, No (or the back key) closes the prompt.</summary>
public sealed class QuitPrompt : Component
{
    public Button? yesBtn;
    public Button? noBtn;

    protected override void Awake()
    {
        yesBtn?.onClick.AddListener(Application.Quit);
        noBtn?.onClick.AddListener(Hide);
    }

    public void Show() => gameObject.SetActive(true);

    public void Hide() => gameObject.SetActive(false);
}
