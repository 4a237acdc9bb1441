using Microsoft.Xna.Framework.Graphics;
using Stickabout.Host.Objects;
using Stickabout.Host.Resources;
using Stickabout.Host.Scenes;
using Stickabout.Host.UI;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Stickabout.Desktop.Window;

/// <summary>
/// Draws a scene's canvas over its world: images, joysticks and texts by their order on the canvas,
/// then in file order, each in the rectangle that its anchors give on this window. A button that
/// cannot be used is drawn dimmed, with everything under it.
/// </summary>
public sealed class CanvasRenderer(SpriteBatch batch, TextureCache textures, TextPainter text, Texture2D white, Texture2D disc, ResourceStore resources)
{
    private const string StickBaseSprite = "joystick_base";
    private const string StickKnobSprite = "joystick_knob";
    private const float KnobShare = 0.5f;

    private readonly List<(UIElement Element, int Index)> elements = [];

    /// <summary>How strongly each element is drawn, 0 to 1 (the on-screen controls fade); without it, fully.</summary>
    public Func<GameObject, float>? Strength { get; set; }

    /// <summary>How large each text is drawn, as a share of its size; a text drawn larger glows golden (the counter's pulse).</summary>
    public Func<GameObject, float>? TextScale { get; set; }
    private static readonly XnaColor Glow = new(255, 214, 80);
    private float strength = 1f;
    private readonly Dictionary<string, Sprite?> optionalSprites = [];

    public void Draw(Scene scene, int width, int height)
    {
        elements.Clear();
        for (int i = 0; i < scene.Objects.Count; i++)
        {
            var o = scene.Objects[i];
            if (o.ActiveInHierarchy && o.GetComponent<UIElement>() is { } e) elements.Add((e, i));
        }
        if (elements.Count == 0) return;
        elements.Sort((a, b) => a.Element.Order != b.Element.Order ? a.Element.Order.CompareTo(b.Element.Order) : a.Index.CompareTo(b.Index));

        float scale = scene.Canvas.ScaleFor(width, height);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (var (element, _) in elements)
        {
            var o = element.GameObject;
            strength = Strength?.Invoke(o) ?? 1f;
            if (strength <= 0f) continue;
            var rect = PixelRect.FromScreen(element.ScreenRect(width, height), height);
            bool dimmed = Dimmed(o);
            if (o.GetComponent<UIImage>() is { } image) DrawImage(image, rect, dimmed);
            if (o.GetComponent<Joystick>() is { } stick) DrawStick(stick, rect, o.GetComponent<UIImage>() is null, dimmed);
            if (o.GetComponent<UIText>() is { } label)
            {
                float grow = TextScale?.Invoke(o) ?? 1f;
                var color = Fade(WorldRenderer.Premultiplied(label.Color), dimmed);
                if (grow != 1f) color = XnaColor.Lerp(color, Glow * (color.A / 255f), 0.7f);
                text.Draw(batch, label.Text, label.FontSize * scale * grow, rect, label.Alignment, color);
            }
        }
        batch.End();
    }

    private void DrawImage(UIImage image, PixelRect rect, bool dimmed)
    {
        var color = Fade(WorldRenderer.Premultiplied(image.Color), dimmed);
        if (color.A == 0) return;
        var picture = image.Sprite is null ? null : textures.Get(image.Sprite);
        if (image.Sprite is not null && picture is null) return;
        if (picture is null)
        {
            Fill(white, rect, color);
            return;
        }
        if (image.PreserveAspect) rect = Fit(rect, picture.Width, picture.Height);
        Fill(picture, rect, color);
    }

    private void DrawStick(Joystick stick, PixelRect rect, bool drawBase, bool dimmed)
    {
        if (drawBase)
        {
            var basePicture = Optional(StickBaseSprite);
            var color = Fade(basePicture is null ? new XnaColor(255, 255, 255) * 0.3f : XnaColor.White, dimmed);
            if (basePicture is null) Fill(disc, rect, color);
            else Fill(basePicture, Fit(rect, basePicture.Width, basePicture.Height), color);
        }
        var knobPicture = Optional(StickKnobSprite);
        float size = MathF.Min(rect.Width, rect.Height) * KnobShare;
        float cx = rect.Left + rect.Width / 2 + stick.Knob.X * rect.Width / 2 * stick.Range;
        float cy = rect.Top + rect.Height / 2 - stick.Knob.Y * rect.Height / 2 * stick.Range;
        var knob = new PixelRect(cx - size / 2, cy - size / 2, size, size);
        var knobColor = Fade(knobPicture is null ? new XnaColor(255, 255, 255) * 0.85f : XnaColor.White, dimmed);
        if (knobPicture is null) Fill(disc, knob, knobColor);
        else Fill(knobPicture, knob, knobColor);
    }

    private void Fill(Texture2D texture, PixelRect rect, XnaColor color) =>
        batch.Draw(texture, new XnaVector2(rect.Left, rect.Top), null, color, 0f, XnaVector2.Zero,
            new XnaVector2(rect.Width / texture.Width, rect.Height / texture.Height), SpriteEffects.None, 0f);

    private void Fill(SpriteImage picture, PixelRect rect, XnaColor color) =>
        batch.Draw(picture.Texture, new XnaVector2(rect.Left, rect.Top), picture.Source, color, 0f, XnaVector2.Zero,
            new XnaVector2(rect.Width / picture.Width, rect.Height / picture.Height), SpriteEffects.None, 0f);

    /// <summary>The largest rectangle of the picture's shape that fits in <paramref name="rect"/>, centred.</summary>
    public static PixelRect Fit(PixelRect rect, float pictureWidth, float pictureHeight)
    {
        if (pictureWidth <= 0 || pictureHeight <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        float s = MathF.Min(rect.Width / pictureWidth, rect.Height / pictureHeight);
        float w = pictureWidth * s, h = pictureHeight * s;
        return new PixelRect(rect.Left + (rect.Width - w) / 2, rect.Top + (rect.Height - h) / 2, w, h);
    }

    /// <summary>True for a button that is not interactable and for everything placed under one.</summary>
    public static bool Dimmed(GameObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<UIButton>() is { Interactable: false }) return true;
        return false;
    }

    private XnaColor Fade(XnaColor c, bool dimmed) =>
        (dimmed ? new XnaColor((byte)(c.R * 0.45f), (byte)(c.G * 0.45f), (byte)(c.B * 0.45f), (byte)(c.A * 0.6f)) : c) * strength;

    /// <summary>A sprite the front end uses when the assets have it, without a log line when they do not.</summary>
    private SpriteImage? Optional(string name)
    {
        if (!optionalSprites.TryGetValue(name, out var sprite))
        {
            var file = Path.Combine(resources.AssetsRoot, "sprites", name + ".png");
            sprite = File.Exists(file) ? resources.Sprite(name, "the on-screen joystick") : null;
            optionalSprites[name] = sprite;
        }
        return sprite is null ? null : textures.Get(sprite);
    }
}
