/*
 * Tells a logged-in game the server clock's time, as milliseconds in a string or as local text.
 */
namespace Brakk.Server;

internal sealed class TimeRoutes(ServerClock clock)
{
    public void AddTo(Router router)
    {
        router.Add("connector.timeHandler.getTimeStamp", _ => new JsonObject { ["timeStamp"] = clock.Milliseconds.ToString() });
        router.Add("connector.timeHandler.getCurLocalTime", _ => new JsonObject { ["time"] = clock.LocalText });
    }
}
