using System.Globalization;
using Stickabout.Tests.Harness;

namespace Stickabout.Tests.World;

/// <summary>
/// The objects that bump what lands on them: a box dropped flat touches at two points, and each
/// point lifts it once. Each case runs beside a twin whose box bears no tag, so the two differ only
/// by the lifts in the frame of the touch.
/// </summary>
public class BumpTests
{
    private const float Dt = (float)GameHarness.FrameSeconds;

    private static string Bumper(string behaviour) =>
        $$"""{ "name": "bumper", "position": [0, 0], "body": { "type": "kinematic", "colliders": [{ "box": [3, 1] }] }, "behaviours": [{{behaviour}}] }""";

    private static string Box(string name, string tag, float x, float y) =>
        $$"""{ "name": "{{name}}", "tag": "{{tag}}", "position": [{{F(x)}}, {{F(y)}}], "body": { "type": "dynamic", "fixedRotation": true, "colliders": [{ "box": [1, 1] }] } }""";

    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);

    public static TheoryData<string, string, float, int> Cases => new()
    {
        // behaviour, tag of the dropped box, lift per point, sounds per point
        { """{ "class": "Ghost", "speed": 0, "impact": "impact" }""", "Player", 80 * Dt, 1 },
        { """{ "class": "Ghost", "speed": 0, "impact": "impact" }""", "nana", 80 * Dt, 0 },
        { """{ "class": "Fire", "impact": "impact" }""", "Player", 80 * Dt, 1 },
        { """{ "class": "Fire", "impact": "impact" }""", "nana", 80 * Dt, 0 },
        { """{ "class": "AutoMove", "speed": 0 }""", "nana", 80 * Dt, 0 },
        { """{ "class": "AutoMove", "speed": 0 }""", "Player", 0, 0 },
        { """{ "class": "Trampoline", "bounce": 30 }""", "Player", 30 * Dt, 0 },
        { """{ "class": "Trampoline", "bounce": 30 }""", "nana", 30 * Dt, 0 },
        { """{ "class": "Trampoline" }""", "Player", 0, 0 },
        { """{ "class": "Damaged", "impact": "impact" }""", "Player", 2, 1 },
        { """{ "class": "Damaged", "height": 0.5, "impact": "impact" }""", "Player", 0.5f, 1 },
        { """{ "class": "Damaged", "impact": "impact" }""", "nana", 0, 0 },
        { """{ "class": "Ghost", "speed": 0, "impact": "impact" }""", "player", 0, 0 },
        { """{ "class": "Fire", "impact": "impact" }""", "Tree1", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_box_landing_flat_is_lifted_once_for_each_point_of_the_touch(string behaviour, string tag, float liftPerPoint, int soundsPerPoint)
    {
        using var tagged = GameHarness.WithScenes(("A", SceneText.With(Bumper(behaviour), Box("box", tag, 0, 1.5f)))).Boot("A");
        using var twin = GameHarness.WithScenes(("A", SceneText.With(Bumper(behaviour), Box("box", "", 0, 1.5f)))).Boot("A");

        float lifted = 0;
        for (int frame = 0; frame < 90 && lifted == 0; frame++)
        {
            tagged.Step();
            twin.Step();
            float gap = tagged.Object("box").Transform.Position.Y - twin.Object("box").Transform.Position.Y;
            if (Math.Abs(gap) > 1e-4f) lifted = gap;
        }

        Assert.Equal(2 * liftPerPoint, lifted, 3);
        Assert.Equal(2 * soundsPerPoint, tagged.Sounds.Count);
        Assert.All(tagged.Sounds, s => Assert.Equal(("impact", tagged.Sounds[0].Frame, 0f), (s.Clip, s.Frame, s.Position.X)));
        Assert.Empty(tagged.HostLines);
    }

    [Theory]
    [InlineData("""{ "class": "Trampoline", "bounce": 60 }""", "Player")]
    [InlineData("""{ "class": "Ghost", "speed": 0 }""", "nana")]
    [InlineData("""{ "class": "Damaged" }""", "Player")]
    public void The_lift_goes_to_the_first_object_bearing_the_tag_not_the_one_that_landed(string behaviour, string tag)
    {
        // The bystander comes first in the scene, so the lookup by tag finds it rather than the lander.
        const string Bystander = """{ "name": "bystander", "tag": "TAG", "position": [8, 0] }""";
        using var game = GameHarness.WithScenes(("A", SceneText.With(Bystander.Replace("TAG", tag), Bumper(behaviour), Box("lander", tag, 0, 1.5f)))).Boot("A");

        game.Step(90);

        Assert.True(game.Object("bystander").Transform.Position.Y > 0.5f, "the bystander is lifted");
        Assert.InRange(game.Object("lander").Transform.Position.Y, 0.95f, 1.05f);
    }
}
