using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Stickabout.Host.App;
using Stickabout.Host.Resources;

namespace Stickabout.Desktop.Window;

/// <summary>
/// The pictures of the sprites on the graphics card, by sprite name. Sprites packed into the atlas
/// come from its pages; any other picture (a backdrop, a sprite changed or added in an assets folder)
/// from its own file, premultiplied and mip-mapped as it is decoded. The decoding happens in the
/// background (<see cref="PicturePreload"/>); finished pictures go to the card a piece per frame, so
/// a scene change finds its pictures ready, and one asked for before it is ready is waited for. A
/// file that does not decode is logged once and then skipped.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly DebugLog log;
    private readonly PicturePreload preload;
    private readonly Dictionary<string, SpriteImage?> images = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteImage?> standalone = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Texture2D?> pages = [];
    private readonly Dictionary<string, (Texture2D? Texture, bool Opaque)> loose = new(StringComparer.Ordinal);
    // Sprites whose file changed while the game ran: drawn from the file from then on, never from the atlas.
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);
    // Atlas sprites drawn from their own files until their page is on the card, by page.
    private readonly Dictionary<string, int> provisional = new(StringComparer.Ordinal);
    private bool reported;

    public TextureCache(GraphicsDevice device, DebugLog log, PicturePreload preload)
    {
        this.device = device;
        this.log = log;
        this.preload = preload;
    }

    /// <summary>The atlas in use, waiting for it to be read.</summary>
    public AtlasIndex Atlas
    {
        get
        {
            var (index, problem) = preload.Atlas;
            if (problem is not null && !reported)
            {
                reported = true;
                log.Host(problem);
            }
            return index;
        }
    }

    /// <summary>
    /// Uploads at most one finished piece of background work, and lets stand-ins go once their page
    /// is up; call once a frame, after drawing (a stand-in's texture may be in the frame's batches).
    /// </summary>
    public void UploadReady()
    {
        if (HoldPages) return;
        if (provisional.Count > 0) DropStandIns();
        if (settled) return;
        preload.Started(startedPages, startedLoose);
        foreach (int page in startedPages)
            if (!pages.ContainsKey(page) && preload.Page(page).IsCompleted)
            {
                PageTexture(page);
                return;
            }
        foreach (var name in startedLoose)
            if (!loose.ContainsKey(name) && preload.Loose(name, "").IsCompleted)
            {
                LooseTexture(name, Path.Combine(preload.AssetsRoot, "sprites", name + ".png"));
                return;
            }
        settled = AllUploaded;
    }

    /// <summary>
    /// While true, no atlas page goes to the card: sprites draw from their own small files, each up in a
    /// fraction of a page's time, and the pages follow a piece a frame once it is false again.
    /// </summary>
    public bool HoldPages { get; set; }

    // Once everything decoded is up, a frame's call costs nothing: later pictures upload as they are asked for.
    private bool settled;
    private readonly List<int> startedPages = [];
    private readonly List<string> startedLoose = [];

    /// <summary>True once every picture has started decoding and every one decoded so far is on the card (the atlas read first).</summary>
    public bool AllUploaded
    {
        get
        {
            _ = Atlas;
            if (!preload.AllStarted) return false;
            preload.Started(startedPages, startedLoose);
            return startedPages.All(pages.ContainsKey) && startedLoose.All(loose.ContainsKey);
        }
    }

    public SpriteImage? Get(Sprite sprite)
    {
        if (images.TryGetValue(sprite.Name, out var cached)) return cached;
        var image = Load(sprite);
        images[sprite.Name] = image;
        return image;
    }

    /// <summary>The sprite's picture from its own file, never from an atlas page: for drawing that repeats a texture's edges (backdrops).</summary>
    public SpriteImage? GetStandalone(Sprite sprite)
    {
        if (standalone.TryGetValue(sprite.Name, out var cached)) return cached;
        var image = Own(sprite);
        standalone[sprite.Name] = image;
        return image;
    }

    /// <summary>Drops a sprite's picture, so that the next draw decodes its file again (the file changed).</summary>
    public void Forget(string name)
    {
        images.Remove(name);
        standalone.Remove(name);
        if (loose.Remove(name, out var old)) old.Texture?.Dispose();
        changed.Add(name);
        preload.Redo(name);
    }

    private SpriteImage? Load(Sprite sprite)
    {
        if (changed.Contains(sprite.Name) || !Atlas.TryGet(sprite.Name, out int page, out var source)) return Own(sprite);
        // A page still being decoded is not waited for: the sprite's own small file stands in until the page is up.
        if (!pages.ContainsKey(page) && (HoldPages || !preload.Page(page).IsCompleted))
        {
            provisional[sprite.Name] = page;
            return Own(sprite);
        }
        return PageTexture(page) is { } texture ? new SpriteImage(texture, source) : Own(sprite);
    }

    private SpriteImage? Own(Sprite sprite)
    {
        var (texture, opaque) = LooseTexture(sprite.Name, sprite.FilePath);
        return texture is null ? null : new SpriteImage(texture, new Rectangle(0, 0, texture.Width, texture.Height), opaque);
    }

    private Texture2D? PageTexture(int page)
    {
        if (pages.TryGetValue(page, out var done)) return done;
        var texture = Upload(preload.Page(page), Atlas.PagePath(page), $"atlas page {page}").Texture;
        pages[page] = texture;
        preload.Forget(page, null);
        return texture;
    }

    /// <summary>Pages now up: the sprites that stood in for them from their own files go, and draw from their page from the next frame.</summary>
    private void DropStandIns()
    {
        standInsDone.Clear();
        foreach (var (name, page) in provisional)
            if (pages.ContainsKey(page)) standInsDone.Add(name);
        foreach (var name in standInsDone)
        {
            provisional.Remove(name);
            images.Remove(name);
            if (standalone.ContainsKey(name) || !loose.Remove(name, out var own)) continue;
            own.Texture?.Dispose();
            preload.Redo(name);
        }
    }

    private readonly List<string> standInsDone = [];

    private (Texture2D? Texture, bool Opaque) LooseTexture(string name, string path)
    {
        if (loose.TryGetValue(name, out var done)) return done;
        var result = Upload(preload.Loose(name, path), path, $"sprite \"{name}\"");
        loose[name] = result;
        preload.Forget(null, name);
        return result;
    }

    private (Texture2D? Texture, bool Opaque) Upload(DecodeJob work, string path, string what)
    {
        try
        {
            var picture = work.Now();
            var texture = new Texture2D(device, picture.Width, picture.Height, mipmap: picture.Levels.Count > 1, SurfaceFormat.Color);
            for (int level = 0; level < texture.LevelCount && level < picture.Levels.Count; level++)
                texture.SetData(level, null, picture.Levels[level], 0, picture.Levels[level].Length);
            return (texture, picture.Opaque);
        }
        // The picture decoder is a parser of outside files and may fail in its own ways; a bad picture must not end the game.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Host($"cannot draw {what}: {path} does not decode ({e.Message})");
            return (null, false);
        }
    }

    public void Dispose()
    {
        foreach (var t in pages.Values) t?.Dispose();
        foreach (var (t, _) in loose.Values) t?.Dispose();
        pages.Clear();
        loose.Clear();
        images.Clear();
        standalone.Clear();
    }
}
