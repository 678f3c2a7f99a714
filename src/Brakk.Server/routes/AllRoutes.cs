/*
 * Builds the two routers of the server, each over the world that it is given. The gate's router
 * tells a client which host and port to connect to, and the connector's router gets the game's
 * routes from the route classes, each of which adds its own.
 */
namespace Brakk.Server;

internal static class AllRoutes
{
    public static Router OfGate(ServerWorld world, string connectorHost, Func<int> connectorPort, Action<string> report)
    {
        var router = new Router(world, report);
        router.AddFixed("gate.gateHandler.queryEntry", request =>
        {
            // Read only for its check; the reply does not depend on the value.
            request.FilledText("uid");
            // The port is asked for at each request, so it need not be known when the router is
            // built.
            return new JsonObject { ["host"] = connectorHost, ["port"] = connectorPort() };
        });
        return router;
    }

    public static Router OfConnector(ServerWorld world, Action<string> report)
    {
        var router = new Router(world, report);
        new UserRoutes(world).AddTo(router);
        new TimeRoutes(world.Clock).AddTo(router);
        new ProfileRoutes(world).AddTo(router);
        new NickNameRoutes(world).AddTo(router);
        new OpponentRoutes(world).AddTo(router);
        new RankRoutes(world).AddTo(router);
        new FightRecordRoutes(world).AddTo(router);
        new IslandRoutes(world).AddTo(router);
        new MailRoutes(world.Mail, world.MailKeys).AddTo(router);
        new OrderRoutes(world.Orders).AddTo(router);
        new EventRoutes(world).AddTo(router);
        return router;
    }
}
