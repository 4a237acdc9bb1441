using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Stickabout.Desktop.Window;

/// <summary>
/// Draws textured four-cornered shapes in screen pixels (origin top left, y down). SpriteBatch only
/// scales and turns; a sprite seen through a full 3D rotation (ducked, mirrored, rolled at once) is
/// any parallelogram, so the world goes through here. Quads that share a texture, sampler and blend
/// are sent to the card together.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    private const int MaxQuads = 2048;

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] indices = new short[MaxQuads * 6];
    // The card's own buffers: the quads' fixed index pattern once, the corners afresh for every run.
    private readonly DynamicVertexBuffer vertexBuffer;
    private readonly IndexBuffer indexBuffer;
    private Texture2D? texture;
    private SamplerState sampler = SamplerState.LinearClamp;
    private BlendState blend = BlendState.AlphaBlend;
    private int quads;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        for (int q = 0; q < MaxQuads; q++)
        {
            int v = q * 4, i = q * 6;
            indices[i] = (short)v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)v;
            indices[i + 4] = (short)(v + 2);
            indices[i + 5] = (short)(v + 3);
        }
        vertexBuffer = new DynamicVertexBuffer(device, VertexPositionColorTexture.VertexDeclaration, MaxQuads * 4, BufferUsage.WriteOnly);
        indexBuffer = new IndexBuffer(device, IndexElementSize.SixteenBits, indices.Length, BufferUsage.WriteOnly);
        indexBuffer.SetData(indices);
    }

    public void Begin(int width, int height)
    {
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        quads = 0;
        texture = null;
    }

    /// <summary>One quad, corners in order top left, top right, bottom right, bottom left of the picture.</summary>
    public void Draw(Texture2D tex, SamplerState samplerState, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft,
        Vector2 uvTopLeft, Vector2 uvBottomRight, Color color, BlendState? blendState = null)
    {
        blendState ??= BlendState.AlphaBlend;
        if (quads > 0 && (tex != texture || samplerState != sampler || blendState != blend)) Flush();
        if (quads == MaxQuads) Flush();
        texture = tex;
        sampler = samplerState;
        blend = blendState;
        int v = quads * 4;
        vertices[v] = new VertexPositionColorTexture(new Vector3(topLeft, 0), color, uvTopLeft);
        vertices[v + 1] = new VertexPositionColorTexture(new Vector3(topRight, 0), color, new Vector2(uvBottomRight.X, uvTopLeft.Y));
        vertices[v + 2] = new VertexPositionColorTexture(new Vector3(bottomRight, 0), color, uvBottomRight);
        vertices[v + 3] = new VertexPositionColorTexture(new Vector3(bottomLeft, 0), color, new Vector2(uvTopLeft.X, uvBottomRight.Y));
        quads++;
    }

    public void End() => Flush();

    private void Flush()
    {
        if (quads == 0 || texture is null) return;
        device.BlendState = blend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        effect.Texture = texture;
        // A fresh buffer each run (discarding the old one) never makes the driver wait for the card to finish with it.
        vertexBuffer.SetData(vertices, 0, quads * 4, SetDataOptions.Discard);
        device.SetVertexBuffer(vertexBuffer);
        device.Indices = indexBuffer;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.SamplerStates[0] = sampler;
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, quads * 2);
        }
        quads = 0;
    }

    public void Dispose()
    {
        vertexBuffer.Dispose();
        indexBuffer.Dispose();
        effect.Dispose();
    }
}
