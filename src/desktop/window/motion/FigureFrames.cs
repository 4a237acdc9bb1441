namespace Stickabout.Desktop.Window.Motion;

/// <summary>The drawings a figure has besides its standing picture.</summary>
public enum FigurePose { Stand, Walk1, Walk2, Walk3, Walk4, Jump, Fall, Land, Crouch, CrouchStep }

/// <summary>
/// What the front end sees of a figure in one frame: its drawn speed (units a second), whether it
/// stands on something, how far it has walked on the ground, how long ago it landed, and the pose
/// the engine gives it (ducked by a tilt about x; turned about z by a roll or a bed; riding a parent).
/// </summary>
public readonly record struct FigureMotion(
    float SpeedX, float SpeedY, bool OnGround, float Stride, float SecondsSinceLanding, bool Ducked, bool Turned, bool Riding);

/// <summary>Which drawing shows a figure's motion: a pure choice, so the table of cases says it all.</summary>
public static class FigureFrames
{
    /// <summary>Distance walked per drawing of the cycle: four drawings make two steps.</summary>
    public const float StrideLength = 0.3f;
    /// <summary>Slower than this the figure stands; the walkers' slowest patrol is well above it.</summary>
    public const float WalkSpeed = 0.4f;
    /// <summary>Rising faster than this in the air shows the jump; anything else in the air is a fall.</summary>
    public const float RiseSpeed = 0.5f;
    /// <summary>How long the landing squat shows after touching down.</summary>
    public const float LandingSeconds = 0.12f;

    /// <summary>The drawing to show, or null where the engine's own pose is the picture (a roll, the bed).</summary>
    public static FigurePose? Choose(FigureMotion m)
    {
        if (m.Turned) return null;
        bool walking = MathF.Abs(m.SpeedX) >= WalkSpeed;
        if (m.Ducked) return walking && Phase(m.Stride) % 2 == 1 ? FigurePose.CrouchStep : FigurePose.Crouch;
        if (m.Riding) return FigurePose.Stand;
        if (!m.OnGround) return m.SpeedY > RiseSpeed ? FigurePose.Jump : FigurePose.Fall;
        if (m.SecondsSinceLanding < LandingSeconds) return FigurePose.Land;
        if (!walking) return FigurePose.Stand;
        return (Phase(m.Stride) % 4) switch
        {
            0 => FigurePose.Walk1,
            1 => FigurePose.Walk2,
            2 => FigurePose.Walk3,
            _ => FigurePose.Walk4,
        };
    }

    private static int Phase(float stride) => (int)MathF.Floor(MathF.Abs(stride) / StrideLength) & int.MaxValue;

    /// <summary>The sprite name of a drawing of <paramref name="sprite"/>; the standing drawing is the sprite itself.</summary>
    public static string SpriteName(string sprite, FigurePose pose) => pose == FigurePose.Stand ? sprite : sprite + "." + Suffix(pose);

    public static string Suffix(FigurePose pose) => pose switch
    {
        FigurePose.Walk1 => "walk1",
        FigurePose.Walk2 => "walk2",
        FigurePose.Walk3 => "walk3",
        FigurePose.Walk4 => "walk4",
        FigurePose.Jump => "jump",
        FigurePose.Fall => "fall",
        FigurePose.Land => "land",
        FigurePose.Crouch => "crouch",
        FigurePose.CrouchStep => "crouchstep",
        _ => "",
    };
}
