/*
 * Numbers the game modes, one of which PlayerData keeps in the player info.
 */
namespace Brakk.Game;

public enum GameMode
{
    QuickGame = 0,
    PracticeGame = 1,
    WantedGame = 2,
    ChallengeGame = 3,
    FightRecordGame = 4,
    LeagueGame = 5,
}
