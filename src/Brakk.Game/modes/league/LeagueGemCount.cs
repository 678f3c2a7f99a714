namespace Brakk.Game;

/// <summary>Shows the player's gems on the league screen, which covers the lobby's own counter.</summary>
public sealed class LeagueGemCount : Component
{
    public required Label Count { get; init; }

    protected override void OnEnable()
    {
        ShowGems(PlayerData.Instance.Gem);
        PlayerData.Instance.OnGemChange += ShowGems;
    }

    protected override void OnDisable() => PlayerData.Instance.OnGemChange -= ShowGems;

    private void ShowGems(int gems) => Count.Text = $"{gems}";
}
