using System.Numerics;
using Stickabout.Host.Input;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.Scenes;

/// <summary>The hub's car as a player meets it: a jump as it comes lands on it and it carries you.</summary>
public class CarRideTests
{
    // The gap between the car's nose and the player as the jump starts; the car drives 3 m a second,
    // so a jump a little late or early still lands on its bonnet or roof.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1.0f)]
    [InlineData(1.25f)]
    public void A_jump_as_the_car_comes_lands_on_it_and_rides(float gap)
    {
        using var game = GameHarness.WithBuildScenes().Boot("Scene1");
        var car = game.Object("car");
        var man = game.Object("man");
        // Wait for the car on its eastward run, the player standing in its way.
        for (int i = 0; i < 3000 && !(car.Transform.EulerAngles.Y > 90 && car.Transform.Position.X is > 50 and < 50.1f); i++)
            game.Step();
        Assert.InRange(car.Transform.Position.X, 50, 50.1f);
        float nose = car.Transform.Position.X + 1.45f;
        man.Transform.Position = new Vector3(nose + 0.3f + gap + 3f, 1.015f, 0);
        game.Step(60); // the car closes three metres
        game.Hold(Key.Up);
        game.Step(20);
        game.Release(Key.Up);
        game.Step(60);
        Assert.Equal("car", man.Transform.Parent?.GameObject.Name);
        Assert.True(man.Transform.Position.Y > 1.8f, $"carried at height {man.Transform.Position.Y}, on the road in front of the car");
    }
}
