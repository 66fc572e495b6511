/*
 * Draws one frame of the world in a fixed order: shadow map, opaque lists, water, blended things,
 * overlays, and last what stands in front. OpenGL state carries over from step to step:
 * UpdateShadows turns on depth testing and culling and turns off blending, and each later step
 * changes only what differs. Prepare does the shadow and mesh work alone, without a picture.
 * Shader programs are made on first use and shared by the steps.
 */
using Silk.NET.OpenGL;

namespace Quillmoor.Desktop;

/// <summary>Draws the 3D picture: shadows, solid things, ground, water, then whatever is see-through.</summary>
internal sealed class WorldPass
{
    private readonly GL gl;
    private readonly Textures textures;
    private readonly MeshDrawer meshes;
    private readonly Dictionary<(string Name, bool Soft), ShaderProgram> programs = [];
    /// <summary>
    /// Held as a field because converting the method at each call would allocate a new delegate.
    /// </summary>
    private readonly Action<MeshBatch> prepareBlended;
    private ShadowMap? shadows;
    private bool softShadows;

    public WorldPass(GL gl, Textures textures)
    {
        this.gl = gl;
        this.textures = textures;
        meshes = new MeshDrawer(gl);
        prepareBlended = PrepareBlended;
    }

    /// <summary>
    /// Depends on softShadows, so it is right for a frame only after UpdateShadows has stored that
    /// frame's quality.
    /// </summary>
    private ShaderProgram Lit => Program("lit", softShadows);
    private ShaderProgram Unlit => Program("unlit");

    public void Draw(WorldDrawList world, RenderQuality quality, RenderTarget target)
    {
        // Has to come first: Begin reads the size of the shadow map that this makes, and the state
        // set here is what the opaque lists are drawn with.
        UpdateShadows(world, quality, quality.MovingShadows);

        target.Bind();
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        Begin(Lit, world);
        meshes.Draw(world.Solid);
        meshes.Draw(world.Ground);
        DrawWater(world);

        gl.Enable(EnableCap.Blend);
        // PrepareBlended only switches between the two programs and sets no uniforms. Lit got this
        // frame's values above and keeps them, so Unlit needs its own before the first blended
        // batch.
        Begin(Unlit, world);
        meshes.Draw(world.Blended, prepareBlended);
        DrawOverTheWorld(world);
        // The last blended batch may have left depth writing off, and a depth clear obeys that
        // mask: both the clear in DrawInFront and the one that opens the next frame would do
        // nothing.
        gl.DepthMask(true);
        DrawInFront(world);
        meshes.EndFrame();
    }

    /// <summary>Makes ready what the world will need once it shows: its meshes and its still shadows. Draws nothing that is seen.</summary>
    public void Prepare(WorldDrawList world, RenderQuality quality)
    {
        UpdateShadows(world, quality, withMoving: false);
        foreach (var list in (ReadOnlySpan<BatchList>)[world.Solid, world.Ground, world.Water, world.Blended, world.OverTheWorld, world.InFront])
        {
            meshes.Prepare(list);
        }
        meshes.EndFrame();
    }

    private void UpdateShadows(WorldDrawList world, RenderQuality quality, bool withMoving)
    {
        softShadows = quality.SoftShadows;
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.DepthFunc(DepthFunction.Lequal);
        // With no map yet the left side is null, which differs from the wanted size, so the first
        // call makes the map by the same path as a change of quality.
        if (shadows?.Size != quality.ShadowSize)
        {
            shadows?.Dispose();
            shadows = new ShadowMap(gl, meshes, Program("caster"), quality.ShadowSize);
        }
        shadows.Update(world, withMoving);
    }

    private void DrawWater(WorldDrawList world)
    {
        if (world.Water.Batches.IsEmpty || world.Waves is not { } waves)
        {
            return;
        }
        var water = Program("water", softShadows);
        Begin(water, world);
        water.Set("sines", waves.Sines);
        water.Set("sineCount", waves.Sines.Length);
        // The height is shared out among the sines: 0.6 over three of them gives each 0.2. The
        // floor of 1 keeps an empty set from dividing by zero.
        water.Set("swell", new Vector3(waves.Frequency, waves.Height / Math.Max(waves.Sines.Length, 1), waves.Speed));
        meshes.Draw(world.Water);
    }

    /// <summary>Blended as the rest of the see-through, unhidden by whatever stands nearer.</summary>
    private void DrawOverTheWorld(WorldDrawList world)
    {
        if (world.OverTheWorld.Batches.IsEmpty)
        {
            return;
        }
        gl.Disable(EnableCap.DepthTest);
        meshes.Draw(world.OverTheWorld, prepareBlended);
        gl.Enable(EnableCap.DepthTest);
    }

    /// <summary>On a cleared depth, so that it hides only its own far side; blended, so that a part seen through shows what is behind.</summary>
    private void DrawInFront(WorldDrawList world)
    {
        if (world.InFront.Batches.IsEmpty)
        {
            return;
        }
        gl.Clear(ClearBufferMask.DepthBufferBit);
        Begin(Lit, world);
        meshes.Draw(world.InFront);
        gl.Disable(EnableCap.Blend);
    }

    private void PrepareBlended(MeshBatch batch)
    {
        // A fading solid still hides its own far side.
        gl.DepthMask(batch.Surface == Surface.Lit);
        (batch.Surface == Surface.Unlit ? Unlit : Lit).Use();
        if (batch.Sprite != null)
        {
            textures.Bind(batch.Sprite);
        }
        else
        {
            // Replaces the sprite of an earlier batch, which would otherwise stay bound and colour
            // this one.
            textures.Bind(Bitmap.White);
        }
    }

    private void Begin(ShaderProgram program, WorldDrawList world)
    {
        program.Use();
        program.Set("viewProjection", world.View.ViewProjection);
        program.Set("shadowProjection", world.ShadowWindow.Projection);
        // How much of the shadow window one texel covers: a window of 40 over a map of 2000 gives
        // 0.02.
        program.Set("shadowTexel", world.ShadowWindow.Size / shadows!.Size);
        program.Set("shadowMap", ShadowMap.Unit);
        program.Set("sun", Sun.Direction);
        program.Set("seconds", (float)world.Seconds);
        program.Set("gust", Wind.Gust);
        program.Set("gustWay", Wind.GustWay);
    }

    /// <summary>
    /// The softness is part of the key because it is compiled in as a define; switching the setting
    /// back finds the earlier program again.
    /// </summary>
    private ShaderProgram Program(string name, bool soft = false)
    {
        if (!programs.TryGetValue((name, soft), out var program))
        {
            programs[(name, soft)] = program = new ShaderProgram(gl, name, soft ? "SOFT_SHADOWS" : null);
        }
        return program;
    }
}
