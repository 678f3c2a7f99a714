using Brakk.Server;

namespace Brakk.Harness;

/// <summary>
/// Breaks the connection or the server's routes for some seconds, one thing at a time. The errors that this explains are
/// allowed while it lasts, and no others.
/// </summary>
internal sealed class Saboteur(TestGame game, Dice dice, Journal journal)
{
    private static readonly string[] LoginChain =
        ["entry", "getMinVersionInfo", "getIsExistUser", "registerUser", "loginUser", "GetAllPlayerData"];

    /// <summary>What the game logs when it is denied a route, beyond the warning of every refusal.</summary>
    private static readonly Dictionary<string, string> RefusalErrors = new()
    {
        ["getQuickGamePlayer"] = "no quickgame data",
        ["getQuickGameGuidePlayer"] = "no quickgame data",
        ["getPlayerServerDataByUserId"] = " opponent data error",
    };

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly List<string> allowed = [];
    private Action? end;
    private double endsAt;

    public bool IsAtWork => end != null;

    public bool IsRefusing { get; private set; }

    /// <summary>Ends the sabotage whose time is up.</summary>
    public void Update()
    {
        if (journal.Seconds >= endsAt)
            EndStage();
    }

    /// <summary>Ends all sabotage now.</summary>
    public void Stop()
    {
        while (IsAtWork)
            EndStage();
    }

    /// <summary>The sabotage is over, or has gone with the server that it was done to.</summary>
    public void Forget()
    {
        (end, IsRefusing, game.StalledWork) = (null, false, 0);
        allowed.ForEach(game.Log.ForbidError);
        allowed.Clear();
    }

    /// <summary>The line goes dead at once, or after a spell in which requests are carried out but no reply comes.</summary>
    public void DropConnection()
    {
        if (dice.Chance(0.5))
        {
            CutLine();
            return;
        }

        journal.Note("lose replies");
        game.Step();
        (game.Server.Controls.IsSilent, game.StalledWork) = (true, int.MaxValue);
        After(dice.Between(0.5f, 6), CutLine);
    }

    public void RefuseRoutes()
    {
        ServerControls server = game.Server.Controls;
        double share = dice.OneOf([0.15, 0.5, 1]);
        string[] routes =
            [.. server.Routes.Select(route => route.Split('.')[^1]).Except(LoginChain).Where(_ => dice.Chance(share))];
        journal.Note("refuse", share < 1 ? string.Join(' ', routes) : "every route");
        game.Step();
        IsRefusing = true;
        List<RouteFault> faults = [.. routes.Select(route => server.Refuse(route))];
        foreach (string route in routes.Where(RefusalErrors.ContainsKey))
            Allow(RefusalErrors[route]);
        After(dice.Between(3, 25), () =>
        {
            journal.Note("refuse no more");
            game.Step();
            faults.ForEach(fault => fault.Dispose());
            game.Step();
            Forget();
        });
    }

    private void CutLine()
    {
        journal.Note("drop connection");
        Allow(TestGame.ConnectionError);
        Background.WaitUntilQuiet(Patience, game.StalledWork);
        game.Server.Controls.StopListening();
        (game.Server.Controls.IsSilent, game.StalledWork) = (false, 0);

        // No frame passes until the game has noticed, so that a seed plays alike on a slow machine and a fast one.
#pragma warning disable RS0030 // The limit only guards against a hung connection; the wait ends when the game notices.
        if (!SpinWait.SpinUntil(() => !NetworkClient.Instance.isConnect, Patience))
            throw new HarnessException("The game never noticed that its connection was dropped.");
#pragma warning restore RS0030
#pragma warning disable RS0030 // Nothing tells when the dropped line is noticed everywhere; it is given real time.
        Thread.Sleep(20);
#pragma warning restore RS0030
        After(dice.AnyMagnitude(0.2f, 12), () =>
        {
            journal.Note("listen again");
            game.Step();
            Background.WaitUntilQuiet(Patience);
            game.Server.Controls.StartListening();
            Forget();
        });
    }

    private void Allow(string error)
    {
        allowed.Add(error);
        game.Log.AllowError(error);
    }

    private void After(float seconds, Action next) => (endsAt, end) = (journal.Seconds + seconds, next);

    private void EndStage()
    {
        Action? ending = end;
        end = null;
        ending?.Invoke();
    }
}
