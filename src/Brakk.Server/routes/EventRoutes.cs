namespace Brakk.Server;

internal sealed class EventRoutes(ServerWorld world)
{
    public void AddTo(Router router)
    {
        router.AddCommand("event.eventHandler.setEvent", Report);
        router.AddCommand("event.eventHandler.setShopEvent", request =>
        {
            request.Text("name");
            world.Events.Add(request.AccountId, "Purchase", request.Body);
        });
        router.Add("logic.logicHandler.getIsOpenWebActivity", _ =>
            new JsonObject { ["isOpenWebActivity"] = world.IsActivityOpen });
    }

    private void Report(Request request)
    {
        world.Events.Add(request.AccountId, request.FilledText("eventType"), request.Body);

        // A reward link speaks to the game, not to the page. This event, sent after the save, tells the page of the claim.
        string? claimed = request.Body["H5Activity"].AsText();
        if (ActivityGoal.All.FirstOrDefault(goal => goal.Reward == claimed) is { } reached)
            world.Claims.Add(request.AccountId, reached.Name);
    }
}
