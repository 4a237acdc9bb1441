/*
 * Adds a Hazard event when the player starts to touch a hazard or a watched brick is destroyed.
 * Adopt collects the player, the hazard bodies and the bricks of the active scene; Observe then
 * checks them on each call, and adopts again when the scene changes or the player's body leaves
 * the simulation. The lists work in pairs by index, hazards with touching and bricks with brickAt,
 * so both of a pair must grow and shrink together.
 */
using System.Numerics;
using Stickabout.Game.Player;
using Stickabout.Game.State;
using Stickabout.Game.World;
using Stickabout.Host;
using Stickabout.Host.Objects;
using Stickabout.Host.Physics;
using Stickabout.Host.Scenes;

namespace Stickabout.Desktop.Events;

/// <summary>
/// Reads the hazards of the active scene: the player coming into touch with lava, a flame or a
/// bumping hazard, and a brick that breaks. The hazards themselves already sound; this only says where.
/// </summary>
internal sealed class HazardWatch
{
    private readonly List<Body2D> hazards = [];
    private readonly List<bool> touching = [];
    private readonly List<GameObject> bricks = [];
    private readonly List<Vector3> brickAt = [];
    private Scene? scene;
    private Body2D? player;
    private Vector2 lastPlayer;

    public void Observe(Engine engine, List<FeedbackEvent> events)
    {
        // A null player does not match the pattern, so a scene without one is adopted once and its
        // bricks are still watched.
        if (engine.Scenes.Active != scene || player is { IsSimulated: false })
        {
            Adopt(engine);
            return;
        }
        for (int i = 0; i < hazards.Count; i++)
        {
            bool now = player is not null && hazards[i].IsSimulated && engine.Physics.AreTouching(player, hazards[i]);
            if (now && !touching[i])
            {
                // Where the two met: the hazard's top, under where the player was before the touch moved it (lava sends it away).
                var h = hazards[i].Transform.Position;
                // For a hazard from x 2 to 6 with its top at 1, and a player last at (7, 1.5), the
                // event lands at (6, 1).
                var at = PhysicsWorld.TryGetBounds(hazards[i], out var min, out var max)
                    ? new Vector2(Math.Clamp(lastPlayer.X, min.X, max.X), Math.Min(max.Y, lastPlayer.Y))
                    : new Vector2(h.X, h.Y);
                events.Add(new FeedbackEvent(FeedbackKind.Hazard, at));
            }
            touching[i] = now;
        }
        if (player is not null) lastPlayer = new Vector2(player.Transform.Position.X, player.Transform.Position.Y);
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = bricks.Count - 1; i >= 0; i--)
        {
            if (!bricks[i].IsDestroyed)
            {
                // Noted while the brick still exists, because the event for its breaking takes the
                // place from this list.
                brickAt[i] = bricks[i].Transform.Position;
                continue;
            }
            events.Add(new FeedbackEvent(FeedbackKind.Hazard, new Vector2(brickAt[i].X, brickAt[i].Y), 2f));
            bricks.RemoveAt(i);
            brickAt.RemoveAt(i);
        }
    }

    private void Adopt(Engine engine)
    {
        scene = engine.Scenes.Active;
        player = null;
        hazards.Clear();
        touching.Clear();
        bricks.Clear();
        brickAt.Clear();
        if (scene is null) return;
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Tag == Tags.Player && o.GetComponent<CharacterMovement>() is not null && o.GetComponent<Body2D>() is { } body && player is null)
            {
                player = body;
                lastPlayer = new Vector2(o.Transform.Position.X, o.Transform.Position.Y);
            }
            if (o.GetComponent<Body2D>() is { } hazard && (o.Tag == Tags.Lava || o.GetComponent<Fire>() is not null || o.GetComponent<Damaged>() is not null))
            {
                hazards.Add(hazard);
                // Starts as false, so a player already in touch when the scene is adopted gives an
                // event on the next check.
                touching.Add(false);
            }
            if (o.GetComponent<KillBrick>() is not null)
            {
                bricks.Add(o);
                brickAt.Add(o.Transform.Position);
            }
        }
    }
}
