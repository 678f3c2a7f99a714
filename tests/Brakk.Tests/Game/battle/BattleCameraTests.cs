namespace Brakk.Tests;

public sealed class BattleCameraTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();
    private readonly GameControl battle;
    private readonly CameraControl rig;

    public BattleCameraTests()
    {
        battle = new BattleSetup().Enter(game);
        rig = CameraControl.Instance;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void ItFollowsTheShipsAndClosesInOnceInABattle()
    {
        battle.enemyShip.Owner.X = 250.5f;
        game.Run(2.1f);
        AssertView(-249.75f, 99, 0.7f);

        battle.enemyShip.Owner.X = 250;
        game.Run(2.1f);
        AssertView(-250, 66, 0.8f);

        rig.GameStart();
        game.Run(2.1f);
        AssertView(-250, 99, 0.7f);
    }

    [Fact]
    public void TheNavyViewHoldsAgainstRamsAndMovingShips()
    {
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
            rig.ShakeCamera(0.8f, 20);
            game.Run(0.05f);
            Assert.NotEqual(Vector2.Zero, rig.camera_Trans.LocalPosition.AsVector2());
        }

        game.Run(0.8f);
        Assert.Equal(Vector2.Zero, rig.camera_Trans.LocalPosition.AsVector2());
        Assert.False(rig.m_camera.Layers.Contains(GameMainUIPanel.Instance.selfHP.Owner.Layer));
    }

    private void AssertView(float x, float y, float zoom)
    {
        Assert.Equal(x, rig.Owner.X, 0.01f);
        Assert.Equal(y, rig.Owner.Y, 0.01f);
        Assert.Equal(zoom, rig.m_camera.Zoom, 0.0001f);
    }
}
