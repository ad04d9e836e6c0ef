using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Lanterns.Desktop;

/// <summary>Plays a draw list on the graphics device.</summary>
internal sealed class GpuRenderer(GraphicsDevice device)
{
    private static readonly BlendState AddLight = new() { ColorDestinationBlend = Blend.One, AlphaDestinationBlend = Blend.One };
    private static readonly BlendState DepthOnly = new() { ColorWriteChannels = ColorWriteChannels.None };
    private static readonly RasterizerState BothSides = Rasterizer(CullMode.None);
    private static readonly RasterizerState FrontOnly = Rasterizer(CullMode.CullCounterClockwiseFace);
    private static readonly RasterizerState MirroredFrontOnly = Rasterizer(CullMode.CullClockwiseFace);

    private readonly GpuTextures textures = new(device);
    private readonly GpuMeshes meshes = new(device);
    private readonly GpuTriangles triangles = new(device);
    private readonly BasicEffect flatEffect = new(device) { TextureEnabled = true, VertexColorEnabled = true };
    private readonly BasicEffect meshEffect = new(device) { VertexColorEnabled = true, SpecularColor = default };

    // Where the screen lies in the present target, rows counted from the top.
    private Xna.Rectangle frame;

    /// <summary>Takes over the list's texture changes and vertices.</summary>
    public void Receive(DrawList list)
    {
        textures.Apply(list);
        meshes.ReleaseAfterSceneChange();
        triangles.Upload(list);
    }

    /// <summary>Draws a run of the list's passes into the present target, where the screen lies at <paramref name="screen"/>.</summary>
    public void Draw(DrawList list, Range passes, Xna.Rectangle screen)
    {
        frame = screen;
        foreach (ref readonly var pass in CollectionsMarshal.AsSpan(list.Passes)[passes])
        {
            Begin(pass);
            foreach (ref readonly var command in CollectionsMarshal.AsSpan(list.Commands).Slice(pass.FirstCommand, pass.CommandCount))
            {
                device.ScissorRectangle = ToPixels(command.Clip);
                if (command.Mesh is null)
                {
                    DrawFlat(command, pass);
                }
                else
                {
                    DrawMesh(command, pass);
                }
            }
        }
    }

    private static RasterizerState Rasterizer(CullMode culling) => new() { CullMode = culling, ScissorTestEnable = true };

    private static Xna.Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    private static void SetCamera(BasicEffect effect, in DrawPass pass)
    {
        effect.View = pass.View;
        effect.Projection = pass.Projection;
        effect.FogEnabled = pass.Fog is not null;
        if (pass.Fog is { } fog)
        {
            (effect.FogColor, effect.FogStart, effect.FogEnd) = (Rgb(fog.Color), fog.Start, fog.End);
        }
    }

    /// <summary>The device counts rows from the top.</summary>
    private Xna.Rectangle ToPixels(Rect rect)
    {
        var (min, max) = (Vector2.Round(rect.Min), Vector2.Round(rect.Max));
        return new(frame.X + (int)min.X, frame.Bottom - (int)max.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    private void Begin(in DrawPass pass)
    {
        device.Viewport = new(ToPixels(pass.Viewport));
        device.SamplerStates[0] = SamplerState.LinearClamp;
        if (pass.ClearColor is not null || pass.HasMeshes)
        {
            // The device sets the scissor rectangle to the viewport for a clear, but heeds it only while the scissor test is on.
            // Our states turn it on and a sprite batch's turn it off, so after a batch a clear reaches the whole window.
            var options = (pass.ClearColor is null ? 0 : ClearOptions.Target) | (pass.HasMeshes ? ClearOptions.DepthBuffer : 0);
            device.Clear(options, new Xna.Vector4(Rgb(pass.ClearColor ?? default), 1), 1, 0);
        }

        SetCamera(flatEffect, pass);
        if (pass.HasMeshes)
        {
            SetCamera(meshEffect, pass);
            meshEffect.AmbientLightColor = Rgb(pass.Lighting.Ambient);
            meshEffect.DirectionalLight0.Direction = pass.Lighting.Direction;
            meshEffect.DirectionalLight0.DiffuseColor = Rgb(pass.Lighting.Sun);
        }
    }

    private void DrawFlat(in DrawCommand command, in DrawPass pass)
    {
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = pass.HasMeshes ? DepthStencilState.DepthRead : DepthStencilState.None;
        device.RasterizerState = BothSides;
        triangles.Bind();
        flatEffect.Texture = textures[command.Texture!];
        DrawIndices(flatEffect, command.FirstIndex, command.IndexCount);
    }

    private void DrawMesh(in DrawCommand command, in DrawPass pass)
    {
        var (mesh, style) = (command.Mesh!, command.Style);
        bool additive = (style & MeshStyle.Additive) != 0, solid = !additive && (style & MeshStyle.Translucent) == 0;
        device.BlendState = solid ? BlendState.Opaque : additive ? AddLight : BlendState.AlphaBlend;
        device.DepthStencilState = solid ? DepthStencilState.Default : DepthStencilState.DepthRead;
        device.RasterizerState = (style & MeshStyle.DoubleSided) != 0 ? BothSides : command.World.GetDeterminant() < 0 ? MirroredFrontOnly : FrontOnly;
        meshes.Bind(mesh);

        meshEffect.World = command.World;
        (meshEffect.DiffuseColor, meshEffect.Alpha) = (Rgb(command.Tint), command.Tint.A);
        meshEffect.FogEnabled = pass.Fog is not null && (style & MeshStyle.NoFog) == 0;

        // Added light fades to nothing in the distance; fading it to the fog's colour would brighten the fog.
        meshEffect.FogColor = additive ? default : Rgb(pass.Fog?.Color ?? default);
        if ((style & MeshStyle.Ghost) != 0 && !additive)
        {
            // Its nearest faces are found first, and only they are blended.
            (device.BlendState, device.DepthStencilState) = (DepthOnly, DepthStencilState.Default);
            DrawIndices(meshEffect, 0, mesh.Indices.Length);
            (device.BlendState, device.DepthStencilState) = (BlendState.AlphaBlend, DepthStencilState.DepthRead);
        }

        meshEffect.LightingEnabled = true;
        DrawIndices(meshEffect, 0, mesh.LitIndexCount);
        meshEffect.LightingEnabled = false;
        DrawIndices(meshEffect, mesh.LitIndexCount, mesh.Indices.Length - mesh.LitIndexCount);
    }

    private void DrawIndices(BasicEffect effect, int first, int count)
    {
        if (count > 0)
        {
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, first, count / 3);
        }
    }
}
