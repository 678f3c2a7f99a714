namespace Brakk.Server;

internal sealed class EventRoutes(ServerWorld world)
{
    public void AddTo(Router router)
    {
        router.AddReadCommand("event.eventHandler.setEvent", Report);
        router.AddReadCommand("event.eventHandler.setShopEvent", request =>
        {
            request.Text("name");
            string json = EventStore.Written(request.Body);
            return () => world.Events.Add(request.AccountId, "Purchase", json);
        });
        router.Add("logic.logicHandler.getIsOpenWebActivity", _ =>
            new JsonObject { ["isOpenWebActivity"] = world.IsActivityOpen });
    }

    private Action Report(Request request)
    {
        string kind = request.FilledText("eventType"), json = EventStore.Written(request.Body);

        // A reward link speaks to the game, not to the page. This event, sent after the save, tells the page of the claim.
        string? claimed = request.Body["H5Activity"].AsText();
        ActivityGoal? reached = ActivityGoal.All.FirstOrDefault(goal => goal.Reward == claimed);
        return () =>
        {
            world.Events.Add(request.AccountId, kind, json);
            if (reached != null)
                world.Claims.Add(request.AccountId, reached.Name);
        };
    }
}
