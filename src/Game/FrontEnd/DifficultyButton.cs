using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.FrontEnd;

/// <summary>The difficulty where a journey begins: its button names the level chosen and steps to the next when clicked.</summary>
public class DifficultyButton : Component
{
    static readonly string[] Labels = [.. DifficultyTable.Rows.Select(r => "Difficulty: " + r.Name)];

    public Button button = null!;

    protected override void OnEnable() => Show();

    public void Next()
    {
        GameState.Of(Host).Difficulty.ChooseNext();
        Show();
    }

    void Show() => button.Label = Labels[(int)GameState.Of(Host).Difficulty.Level];
}
