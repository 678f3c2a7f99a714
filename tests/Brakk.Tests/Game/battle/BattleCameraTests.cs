/*
 * Checks where the battle camera looks and how near it comes, as ships move, views are asked for
 * and shakes overlap. The constructor enters a battle without starting it, so the ships stay where
 * a test puts them. Most tests drive the rig directly, let its movement finish and compare the
 * outcome through AssertView. The last one fights real battles in a second game and uses
 * AssertWhole to look for cut-off ships frame by frame.
 */
using static Brakk.Harness.Duel;
using static Brakk.Tests.PartIds;

namespace Brakk.Tests;

public sealed class BattleCameraTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();
    private readonly GameControl battle;
    private readonly CameraControl rig;

    public BattleCameraTests()
    {
        battle = new BattleSetup().Enter(game);
        // Taken after Enter, so that it is the camera of this battle.
        rig = CameraControl.Instance;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void ItFollowsTheShipsAndClosesInOnceInABattle()
    {
        battle.playerShip.Owner.X = -750;
        // The ships are 1000.5 apart, just too far for the close view, and their midpoint is (-750
        // + 250.5) / 2 = -249.75.
        battle.enemyShip.Owner.X = 250.5f;
        game.Run(2.1f);
        AssertView(-249.75f, 99, 0.7f);

        // Ships 1000 apart bring the close view on, which shows them whole once they have come a little closer.
        battle.enemyShip.Owner.X = 250;
        game.Step();
        battle.enemyShip.Owner.X = 50;
        game.Run(2.1f);
        AssertView(-350, 66, 0.8f);

        // The ships are still only 800 apart, yet GameStart must bring the wide view back.
        rig.GameStart();
        game.Run(2.1f);
        AssertView(-350, 99, 0.7f);
    }

    [Fact]
    public void TheNavyViewHoldsAgainstRamsAndMovingShips()
    {
        // Zoom requests both before and after the navy view must lose to it. X must stay 0 as
        // well, although the midpoint of the ships is now -375.
        rig.ZoomCameraView(1, 2);
        rig.StartNavyCamera();
        rig.ZoomCameraView(1, 2);
        battle.enemyShip.Owner.X = 0;
        game.Run(2.1f);

        AssertView(0, 300, 0.5f);
    }

    [Fact]
    public void ShakesThatCutEachOtherShortLeaveTheCameraCentredAndTheScreenStill()
    {
        for (int i = 0; i < 5; i++)
        {
            // Each shake lasts 0.8 seconds but is replaced after 0.05, while the camera is off
            // centre. If a new shake took that offset as its rest position, the camera would
            // drift.
            rig.ShakeCamera(0.8f, 20);
            game.Run(0.05f);
            Assert.NotEqual(Vector2.Zero, rig.camera_Trans.LocalPosition.AsVector2());
        }

        game.Run(0.8f);
        Assert.Equal(Vector2.Zero, rig.camera_Trans.LocalPosition.AsVector2());
        // The health bars are on a layer that this camera does not draw, so its shaking cannot
        // move them.
        Assert.False(rig.m_camera.Layers.Contains(GameMainUIPanel.Instance.selfHP.Owner.Layer));
    }

    // The widest hulls, each with a spinning anchor in every gun slot, which swings out furthest, and a spring that
    // throws the other ship back; the rams then throw them apart while the camera closes in.
    [Theory]
    [InlineData(Longship, 3)]
    [InlineData(Dragon, 3)]
    [InlineData(Leviathan, 3)]
    [InlineData(Flagship, 4)]
    public void BothShipsStayWholeInThePictureBeforeAndThroughoutTheFight(int hull, int slots)
    {
        using var watched = TestGame.Bare(new TestOptions { IsWatched = true });
        PlayerServerData ship = Ship(hull, [.. Enumerable.Repeat(EpicAnchor, slots), Spring]);
        GameControl fight = new BattleSetup { Own = ship, Enemies = [ship] }.Enter(watched);
        CameraControl camera = CameraControl.Instance;
        watched.Run(0.5f);
        AssertWhole(fight, camera.m_camera);

        GameMainUIPanel.Instance.StartBrakkOnClick();
        // Stops after 1800 frames, 30 seconds at 60 a second, if the fight has not ended by then.
        for (int frame = 0; frame < 60 * 30 && fight.IsFighting; frame++)
        {
            watched.Step();
            AssertWhole(fight, camera.m_camera);
        }
    }

    /// <summary>
    /// Checks the picture's width only. Corners are turned into world space one by one, because a
    /// rotated sprite may reach furthest with any of them; inactive and fully transparent sprites
    /// are ignored.
    /// </summary>
    private static void AssertWhole(GameControl fight, Camera camera)
    {
        Rect view = camera.Visible;
        foreach (BrakkShip ship in (BrakkShip[])[fight.playerShip, fight.enemyShip])
        {
            foreach (Sprite sprite in ship.Owner.GetAll<Sprite>().Where(sprite => sprite.Owner.IsActiveInScene && sprite.Alpha > 0))
            {
                Rect drawn = sprite.Bounds;
                foreach (Vector2 corner in (Vector2[])[new(drawn.Left, drawn.Bottom), new(drawn.Left, drawn.Top),
                    new(drawn.Right, drawn.Bottom), new(drawn.Right, drawn.Top)])
                {
                    float seen = sprite.Owner.ToWorld(corner).X;
                    Assert.True(seen >= view.Left && seen <= view.Right, $"{sprite.Owner.Name} at {seen}, outside {view.Left}..{view.Right}");
                }
            }
        }
    }

    private void AssertView(float x, float y, float zoom)
    {
        Assert.Equal(x, rig.Owner.X, 0.01f);
        Assert.Equal(y, rig.Owner.Y, 0.01f);
        Assert.Equal(zoom, rig.m_camera.Zoom, 0.0001f);
    }
}
