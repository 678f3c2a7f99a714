/*
 * Covers the weather record in ActivityData: its step after twelve hours, the exception for new
 * players and the repair of a damaged file. Pass moves the clock, and GetAndCheckCurrentWeather
 * then both brings the record up to date and returns the weather. Record is fetched anew at each
 * use, so after a Restart it shows what was loaded again.
 */
using Brakk.Engine;
using Brakk.Game;

namespace Brakk.Tests;

public class WeatherTests : FoundationTest
{
    private static WeatherParam Record => ActivityData.Instance.activityData.WeatherData;

    [Fact]
    public void TheWeatherMovesOneStepAfterTwelveHoursAndIsRemembered()
    {
        ActivityData.Instance.GetAndCheckCurrentWeather();
        for (int step = 0; step < 40; step++)
        {
            var (current, next) = (Record.CurrentWeather, Record.NextWeather);
            Pass(new TimeSpan(11, 59, 0));
            ActivityData.Instance.GetAndCheckCurrentWeather();
            Assert.Equal((current, next), (Record.CurrentWeather, Record.NextWeather));

            // The extra minute reaches twelve hours exactly, while three days span several
            // periods; both must move the weather by a single step.
            Pass(step % 2 == 0 ? TimeSpan.FromMinutes(1) : TimeSpan.FromDays(3));
            ActivityData.Instance.GetAndCheckCurrentWeather();
            // This is the second check at the same moment, and it must not step again.
            Assert.Equal(next, ActivityData.Instance.GetAndCheckCurrentWeather());
            // The newly chosen next weather must differ from the one that has just ended.
            Assert.NotEqual(current, Record.NextWeather);
        }

        string before = Json.Write(Record);
        // With the clock two days back, the check must neither step nor stamp the record anew.
        Pass(TimeSpan.FromDays(-2));
        Restart();
        ActivityData.Instance.GetAndCheckCurrentWeather();
        Assert.Equal(before, Json.Write(Record));
    }

    [Fact]
    public void NewPlayersMeetNormalWeatherWhoseEmptyValuesReadOne()
    {
        Record.CurrentWeather = WeatherState.RainStorm;
        Player.QuickGameAllCount = 1;
        // After one quick game the player still gets Normal, although RainStorm is stored; the
        // second game brings the stored weather out.
        Assert.Equal((WeatherState.Normal, 1f), (ActivityData.Instance.GetCurrentWeather(), WeatherData.Instance.GetValue1()));

        Player.QuickGameAllCount = 2;
        Assert.Equal(WeatherState.RainStorm, ActivityData.Instance.GetCurrentWeather());
        Assert.InRange(WeatherData.Instance.GetValue1(), 0.01f, 0.99f);
    }

    /// <summary>
    /// An object without WeatherData, an unknown weather name and an undefined number count as
    /// damage, just like empty or cut-off text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"WeatherData\":{\"Curr")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("""{"WeatherData":{"CurrentWeather":"Drizzle"}}""")]
    [InlineData("""{"WeatherData":{"NextWeather":44}}""")]
    public void ADamagedFileIsLoggedAndReplacedByTheDefault(string damaged)
    {
        File.WriteAllText(PathOf("ActivityData"), damaged);

        // Reading Record loads the file, and that is what finds the damage and writes the default,
        // so it comes before the file is compared.
        Assert.NotNull(Record);
        Assert.Equal(Content.BuiltInContent.Text("Data/JSON/ActivityData"), File.ReadAllText(PathOf("ActivityData")));
        Assert.Contains(Logged, line => line.Contains("ActivityData is damaged"));
        ActivityData.Instance.GetAndCheckCurrentWeather();
        // The check stamps the replaced record with the current time.
        Assert.Equal(Clock.Now, Util.TimeStamp2DateTime(Record.LastChangeTimeStamp));
    }
}
