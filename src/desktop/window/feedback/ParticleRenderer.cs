using Microsoft.Xna.Framework.Graphics;
using Stickabout.Host.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Stickabout.Desktop.Window.Feedback;

/// <summary>Draws the live particles of a pool through a camera, fading each as it ages: puffs of dust and drops of water as soft puffs, sparkles and sparks as little stars.</summary>
public sealed class ParticleRenderer(SpriteBatch batch, Texture2D puff, Texture2D star)
{
    public void Draw(ParticlePool pool, Camera camera, int width, int height)
    {
        if (pool.Count == 0) return;
        float pixelsPerUnit = height / (2 * camera.OrthographicSize);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (ref readonly var p in pool.Live)
        {
            float left = 1f - p.Age / p.Life;
            // Dust thins out as it spreads; stars twinkle out at the end.
            float alpha = p.Look == ParticleLook.Dust ? left * left : MathF.Min(1f, left * 2.5f);
            var c = p.Color;
            var color = new XnaColor(c.X * c.W * alpha, c.Y * c.W * alpha, c.Z * c.W * alpha, c.W * alpha);
            var texture = p.Look == ParticleLook.Dust ? puff : star;
            var s = camera.WorldToScreen(new System.Numerics.Vector3(p.At, 0));
            float size = p.Size * pixelsPerUnit;
            batch.Draw(texture, new XnaVector2(s.X, height - s.Y), null, color, p.Spin, new XnaVector2(texture.Width / 2f, texture.Height / 2f),
                size / texture.Width, SpriteEffects.None, 0f);
        }
        batch.End();
    }

    /// <summary>A full-screen wash of <paramref name="color"/> at <paramref name="strength"/>.</summary>
    public void Wash(Texture2D white, XnaColor color, float strength, int width, int height)
    {
        if (strength <= 0f) return;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(white, new XnaRectangle(0, 0, width, height), color * strength);
        batch.End();
    }
}
