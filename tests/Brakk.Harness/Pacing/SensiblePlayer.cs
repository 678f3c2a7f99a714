namespace Brakk.Harness;

/// <summary>
/// Plays a newcomer's first hours the way a sensible player would, by mouse through the real screens: fights, takes every
/// gift, mission and chest that is ready, fits and dismantles what chests bring, and buys the cheapest upgrade in reach.
/// Game time passes only by the frames that this plays, with a short pause after each press for the player's eye.
/// </summary>
public sealed partial class SensiblePlayer
{
    /// <summary>One outing in this many is a wanted run, and the rest are quick battles.</summary>
    private const int OutingsPerWantedRun = 3;

    /// <summary>A promotion fight is tried less often, since the rivals are strong and a lost fight earns no key.</summary>
    private const int OutingsPerPromotionFight = 8;

    private const float Pause = 1;

    private readonly TestGame game;
    private readonly Ledger ledger;
    private int outings;

    private SensiblePlayer(TestGame game)
    {
        this.game = game;
        ledger = new Ledger(Time.Now);
    }

    private static PanelType Top => SceneUIControl.OfScene?.curShowPanelType ?? PanelType.None;

    private static bool IsInLobby => SceneUIControl.OfScene is MainSceneUIControl { panelStack.Count: > 0 };

    /// <param name="seed">Decides the game's dice and so the whole run.</param>
    /// <param name="length">Play time, counted from the first entry into the lobby.</param>
    public static PacingReport Play(int seed, TimeSpan length)
    {
        var game = TestGame.Start(new TestOptions { Seed = seed });
        try
        {
            game.EditStoredProfile(Profiles.Newcomer + (profile => (profile.SignInData.SignInTimes, profile.SignInData.LastSignTick) = (0, 0)));
            game.EnterLobby();
            var player = new SensiblePlayer(game);
            string? failure = player.PlayFor(length);
            return new PacingReport(seed, [.. player.ledger.Figures(), .. Standing()], failure);
        }
        finally
        {
            game.Discard();
        }
    }

    private static IEnumerable<(string, double)> Standing()
    {
        PlayerData player = PlayerData.Instance;
        return [("stage", player.GameLevel), ("league_level", player.MaxScoreLevel),
            ("quick_battles_won", player.QuickGameWinCount), ("wanted_fights_won", player.WantedGameWinCount), ("gold_left", player.Gold), ("gems_left", player.Gem),
            ("spare_parts_left", player.Part)];
    }

    private string? PlayFor(TimeSpan length)
    {
        try
        {
            while (ledger.Minutes < length.TotalMinutes)
            {
                RunErrands();
                Look();
                VisitWorkshop();
                Look();
                GoOut();
                Look();
            }

            return null;
        }
        catch (HarnessException fault)
        {
            return $"at {ledger.Minutes:0.0} min: {fault.Message}";
        }
    }

    private void Look()
    {
        ledger.Look(NearestUpgrade());
        ledger.Peak("peak_pool_size", new[] { BrakkType.Hull, BrakkType.Weapon, BrakkType.Item }
            .Max(type => PlayerData.Instance.GetBrakkPoolObjByType(type)?.Count ?? 0));
    }

    private void GoOut()
    {
        Settle();
        outings++;
        bool isPromotionDue = LeagueGameData.IsPromotionDue;
        bool isWanted = outings % (isPromotionDue ? OutingsPerPromotionFight : OutingsPerWantedRun) == 0;
        if (isWanted)
        {
            Press(nameof(MainPanel.WantedGameOnClick));
            Await(() => Top is PanelType.WantedGamePanel or PanelType.LeagueGamePanel, 10);
            bool isPromotion = Top == PanelType.LeagueGamePanel;
            Press(isPromotion ? nameof(LeagueGameItem.FightOnClick) : nameof(WantedGamePanel.FightingOnClick));
            ledger.Count(isPromotion ? "promotion_fights" : "wanted_runs");
        }
        else
        {
            Press(nameof(MainPanel.QuickGameOnClick));
            ledger.Count("quick_battles");
        }

        int wins = PlayerData.Instance.QuickGameWinCount;
        SeeBattleThrough();
        if (!isWanted)
            ledger.QuickBattleEnded(PlayerData.Instance.QuickGameWinCount > wins);
    }

    /// <summary>Starts the fight where the battle asks for that, watches it to the end and taps through its results.</summary>
    private void SeeBattleThrough()
    {
        game.RunUntil(() => SceneUIControl.OfScene is GameSceneUIControl, 20, "the battle has begun");
        double limit = Time.Now + 30 * 60;
        while (!IsInLobby)
        {
            if (Time.Now > limit)
                throw new HarnessException($"The battle never ended; {Top} is on top.");

            string? button = Top switch
            {
                PanelType.GameWinShowPanel or PanelType.WantedGameEndPanel => nameof(GameWinShowPanel.ContinueOnClick),
                PanelType.GameFailShowPanel => nameof(GameFailShowPanel.FailShowOnClick),
                PanelType.LeagueGameResultPanel => nameof(LeagueGameResultPanel.OnClick),
                _ => game.CanTap(nameof(GameMainUIPanel.StartBrakkOnClick)) ? nameof(GameMainUIPanel.StartBrakkOnClick) : null,
            };
            if (button != null && game.CanTap(button))
            {
                Press(button);
            }
            else
            {
                game.Run(0.5f);
            }
        }

        game.WaitForLobby();
    }

    private void Press(string button)
    {
        game.Tap(button);
        game.Run(Pause);
    }

    private void Press(INode widget)
    {
        game.Tap(widget);
        game.Run(Pause);
    }

    private bool Await(Func<bool> condition, float seconds)
    {
        for (double limit = Time.Now + seconds; !condition(); game.Step())
        {
            if (Time.Now > limit)
                return false;
        }

        return true;
    }
}
