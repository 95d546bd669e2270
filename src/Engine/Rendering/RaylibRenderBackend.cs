/*
 * Walks a frame's passes and turns their draw commands into GL calls. Render sets up the GL state
 * and calls DrawPass for passes that CanSkip does not rule out; DrawPass clears, then sends the
 * opaque and afterwards the transparent commands to Draw. Draw fetches GPU copies through
 * GetShader, GetMesh and GetTexture, which create them on demand and keep them in dictionaries
 * keyed by the engine object. PassState remembers the last shader and material of a pass, so
 * neighbouring draws that share them skip most uniform calls. Those copies live until Forget,
 * Release or Dispose frees them.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Restorer.Engine.Logging;

namespace Restorer.Engine.Rendering;

/// <summary>
/// Draws frames with OpenGL through Raylib: meshes, textures and shaders go to the GPU on first use and again
/// when their version changes. Our axes are left-handed and GL's right-handed, so the view matrix flips Z;
/// screen winding, and so front faces, stay as they are. Needs an open window; call from its thread.
/// </summary>
public sealed unsafe class RaylibRenderBackend : IRenderBackend, IDisposable
{
    /// <summary>
    /// Goes between the view and projection matrices: a point 5 units ahead has z = 5 in our camera
    /// space and z = -5 after the flip, where Perspective expects it.
    /// </summary>
    private static readonly Matrix4x4 _flipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>
    /// Each entry owns its GPU buffers and keeps the engine mesh reachable until Forget or Dispose
    /// removes it.
    /// </summary>
    private readonly Dictionary<Mesh, GpuMesh> _meshes = new();
    private readonly Dictionary<Texture2D, GpuTexture> _textures = new();
    private readonly Dictionary<Shader, GpuShader> _shaders = new();
    private readonly Dictionary<RenderTexture, RenderTexture2D> _targets = new();
    /// <summary>
    /// Scratch space for UploadRegion. It grows but does not shrink, and its contents matter only
    /// until the next region is gathered.
    /// </summary>
    private byte[] _staging = Array.Empty<byte>();
    /// <summary>
    /// Id of a 1x1 white texture bound wherever a material gives none; 0 means it has not been
    /// loaded yet.
    /// </summary>
    private uint _white;
    private bool _disposed;

    /// <summary>Draw calls issued in the last frame to the window.</summary>
    public int LastDrawCalls { get; private set; }

    public void Render(RenderFrame frame, RenderTexture? target)
    {
        if (_disposed) throw new ObjectDisposedException(nameof(RaylibRenderBackend));
        if (_white == 0) _white = LoadWhite();
        var drawCalls = 0;
        // Raylib queues its own 2D drawing. Flushing it here draws what was queued earlier before
        // our passes, and with the GL state it was queued for.
        Rlgl.DrawRenderBatchActive();
        if (target != null) Raylib.BeginTextureMode(GetTarget(target));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        try
        {
            for (var i = 0; i < frame.PassCount; i++)
                if (!CanSkip(frame, i)) drawCalls += DrawPass(frame[i]);
        }
        finally
        {
            // Runs even when a pass throws. Raylib's batched 2D drawing, which may follow, counts
            // on blending being on and the depth test off, and no mesh, shader or texture of ours
            // should stay bound.
            Rlgl.DisableVertexArray();
            Rlgl.DisableShader();
            Rlgl.ActiveTextureSlot(0);
            Rlgl.DisableTexture();
            Rlgl.EnableDepthMask();
            Rlgl.DisableDepthTest();
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            if (target != null) Raylib.EndTextureMode();
        }

        // Captures into a target leave the count alone, so it keeps describing the window.
        if (target == null) LastDrawCalls = drawCalls;
    }

    /// <summary>
    /// Copies a target's colour back into a new engine texture, with the rows turned top to bottom.
    /// A target that was not rendered to before is created by GetTarget.
    /// </summary>
    public Texture2D ReadPixels(RenderTexture target)
    {
        var image = Raylib.LoadImageFromTexture(GetTarget(target).Texture);
        try
        {
            // The stride below assumes four bytes per pixel, so another format has to be converted
            // first.
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var texture = new Texture2D(target.Width, target.Height);
            var stride = target.Width * 4;
            // A view of Raylib's memory, valid only until the image is unloaded below, so the rows
            // are copied out first. With a height of 4, output row 0 comes from source row 3 and
            // output row 3 from source row 0.
            var source = new ReadOnlySpan<byte>(image.Data, stride * target.Height);
            // GL reads the bottom row first.
            for (var y = 0; y < target.Height; y++)
                source.Slice((target.Height - 1 - y) * stride, stride).CopyTo(texture.Pixels.AsSpan(y * stride, stride));
            texture.MarkChanged();
            return texture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Release(RenderTexture target)
    {
        // A target that is not in the dictionary is ignored. Rendering to a released one later
        // creates a new GPU target.
        if (_targets.Remove(target, out var rt)) Raylib.UnloadRenderTexture(rt);
    }

    /// <summary>Frees the GPU copy of <paramref name="mesh"/> (it is uploaded again if drawn later).</summary>
    public void Forget(Mesh mesh)
    {
        if (_meshes.Remove(mesh, out var gpu)) gpu.Unload();
    }

    /// <summary>Frees the GPU copy of <paramref name="texture"/>.</summary>
    public void Forget(Texture2D texture)
    {
        if (_textures.Remove(texture, out var gpu)) Rlgl.UnloadTexture(gpu.Id);
    }

    /// <summary>
    /// Frees the GPU copies once; a second call returns at once, and Render throws from then on.
    /// The dictionaries are emptied so that a later Forget or Release finds nothing to free again.
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var mesh in _meshes.Values) mesh.Unload();
        foreach (var texture in _textures.Values) Rlgl.UnloadTexture(texture.Id);
        // A shader that failed may carry the id of Raylib's default shader, which is not ours to
        // unload.
        foreach (var shader in _shaders.Values)
            if (shader.Ok) Raylib.UnloadShader(shader.Shader);
        foreach (var rt in _targets.Values) Raylib.UnloadRenderTexture(rt);
        if (_white != 0) Rlgl.UnloadTexture(_white);
        _meshes.Clear();
        _textures.Clear();
        _shaders.Clear();
        _targets.Clear();
    }

    /// <summary>
    /// Whether pass <paramref name="index"/> changes nothing on screen: it has no draws, clears no colour, and the
    /// depth it would clear is cleared again before any later pass draws.
    /// </summary>
    internal static bool CanSkip(RenderFrame frame, int index)
    {
        var pass = frame[index];
        if (pass.ClearFlags == CameraClearFlags.SolidColor || pass.Opaque.Count + pass.Transparent.Count > 0) return false;
        // Without draws or a clear, the pass has no effect at all.
        if (pass.ClearFlags == CameraClearFlags.Nothing) return true;
        // What is left is an empty pass that clears depth. If the next pass clears nothing but has
        // draws, those are tested against this cleared depth, so the pass must stay. If a pass
        // that clears comes first, the depth is wiped again anyway and this one can go.
        for (var i = index + 1; i < frame.PassCount; i++)
        {
            var later = frame[i];
            if (later.ClearFlags != CameraClearFlags.Nothing) return true;
            if (later.Opaque.Count + later.Transparent.Count > 0) return false;
        }

        // No later pass draws, so nothing will read the cleared depth.
        return true;
    }

    /// <summary>
    /// Clears as the pass asks, draws its opaque and then its transparent commands, and returns how
    /// many draw calls were really issued.
    /// </summary>
    private int DrawPass(RenderPass pass)
    {
        switch (pass.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                var (r, g, b, a) = pass.BackgroundColor.ToBytes();
                Rlgl.ClearColor(r, g, b, a);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.DepthOnly:
                // ClearScreenBuffers clears colour and depth together. With colour writes masked
                // off, the picture of the earlier passes survives and only depth is reset.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }

        // Row vectors multiply from the left, so the steps read left to right: world to camera,
        // flip Z, then project.
        var viewProjection = pass.WorldToCamera * _flipZ * Perspective(pass.FieldOfView, pass.Aspect, pass.Near, pass.Far);
        // Starts with no shader and no material, so the first draw of a pass uploads that pass's
        // light, fog and camera values.
        var state = new PassState(pass, viewProjection);
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthMask();
        foreach (var command in pass.Opaque) Draw(command, ref state);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        // Blended surfaces are still tested against the opaque depth but do not write their own,
        // so one of them cannot hide another that is drawn after it.
        Rlgl.DisableDepthMask();
        foreach (var command in pass.Transparent) Draw(command, ref state);
        // GL's clear obeys the depth mask: left off, the next pass's clear would not touch the
        // depth buffer.
        Rlgl.EnableDepthMask();
        return state.DrawCalls;
    }

    /// <summary>
    /// Issues one command, setting only what differs from the draw before it. It relies on the
    /// state being passed by reference and on the pass's sorting to keep equal shaders and
    /// materials together.
    /// </summary>
    private void Draw(in DrawCommand command, ref PassState state)
    {
        var shader = GetShader(ProgramFor(command));
        // The draw is dropped and not counted when its shader did not compile.
        if (!shader.Ok) return;
        var mesh = GetMesh(command.Mesh);
        if (shader != state.Shader)
        {
            state.Shader = shader;
            // Uniforms belong to a program, so after a switch the material has to be applied again
            // even if it is the same one. Null makes the check below succeed.
            state.Material = null;
            Rlgl.EnableShader(shader.Shader.Id);
            var pass = state.Pass;
            SetVec3(shader.LightDir, pass.LightDirection);
            SetVec3(shader.LightColor, Rgb(pass.LightColor));
            SetVec3(shader.Ambient, Rgb(pass.AmbientColor));
            SetVec3(shader.CameraPos, pass.CameraPosition);
            SetVec4(shader.FogColor, pass.FogColor.ToVector4());
            SetVec2(shader.FogRange, pass.FogRange);
        }

        // Overrides force a fresh setup for their own draw and for the one after it. For draws
        // with material A, A plus overrides, A and A, the first three set the properties and the
        // fourth skips them.
        if (command.Material != state.Material || command.Overrides != null || command.SlotOverrides != null || state.HadOverrides)
        {
            state.Material = command.Material;
            state.HadOverrides = command.Overrides != null || command.SlotOverrides != null;
            // A later layer wins: defaults, then the material, then the command's overrides, then
            // its slot overrides. The defaults come first because a uniform keeps its last value,
            // so a material without a main texture would otherwise show the previous one's.
            SetDefaults(shader);
            Apply(shader, command.Material.Properties);
            if (command.Overrides != null) Apply(shader, command.Overrides.Properties);
            if (command.SlotOverrides != null) Apply(shader, command.SlotOverrides.Properties);
        }

        var model = command.LocalToWorld;
        // Our matrices hold the translation in the last row; the shader's column-vector form needs
        // it in the last column, hence the transpose.
        if (shader.Mvp >= 0) Rlgl.SetUniformMatrix(shader.Mvp, Matrix4x4.Transpose(model * state.ViewProjection));
        if (shader.Model >= 0) Rlgl.SetUniformMatrix(shader.Model, Matrix4x4.Transpose(model));
        // Shaders without this uniform are spared the inversion.
        if (shader.Normal >= 0)
        {
            // The column-vector normal matrix, transpose(inverse(M)), is our row-vector inverse as it stands.
            Matrix4x4.Invert(model, out var inverse);
            Rlgl.SetUniformMatrix(shader.Normal, inverse);
        }

        // A sub-mesh index past the end uses the last part: index 3 with two parts gives part 1.
        // At least one part is needed, and BuildPass leaves out meshes with no sub-meshes.
        var part = mesh.Parts[Math.Min(command.SubMesh, mesh.Parts.Length - 1)];
        if (part.Count == 0) return;
        Rlgl.EnableVertexArray(part.Vao);
        // With a null pointer the offset counts 16-bit indices in the buffer tied to the vertex
        // array, so offset 6 starts at byte 12.
        if (part.Indexed) Rlgl.DrawVertexArrayElements(part.Offset, part.Count, null);
        else Rlgl.DrawVertexArray(0, part.Count);
        state.DrawCalls++;
    }

    // Matte draws (gloss 0, the default) use the shader's cheaper variant, which draws the same pixels.
    internal static Shader ProgramFor(in DrawCommand command)
    {
        // The test is for exactly 0, so a gloss of 0.01 already takes the full shader. The value
        // is asked of the command, not of the material directly.
        var shader = command.Material.Shader;
        return shader.MatteVariant is { } matte && command.GetFloat(GlossinessProperty) == 0f ? matte : shader;
    }

    private const string GlossinessProperty = "_Glossiness";

    /// <summary>
    /// Puts neutral values into the enabled shader: white colour, texture scale 1 with offset 0, no
    /// gloss, and white textures.
    /// </summary>
    private void SetDefaults(GpuShader shader)
    {
        SetVec4(shader.Color, Vector4.One);
        SetVec4(shader.MainTexST, new Vector4(1, 1, 0, 0));
        SetFloat(shader.Glossiness, 0f);
        BindTexture(0, shader.MainTex, _white);
        // Location -1 leaves the sampler uniforms alone, as a name keeps its slot for good; only
        // the textures bound by the previous material are replaced. Slots not handed out yet are
        // not touched.
        for (var slot = 1; slot < shader.NextTextureSlot; slot++) BindTexture(slot, -1, _white);
    }

    /// <summary>
    /// Writes one layer of properties over what is already set. A name the shader does not have
    /// gives location -1, which the setters ignore.
    /// </summary>
    private void Apply(GpuShader shader, MaterialProperties properties)
    {
        foreach (var (name, value) in properties.Colors) SetVec4(shader.Location(name), value.ToVector4());
        foreach (var (name, value) in properties.Floats) SetFloat(shader.Location(name), value);
        foreach (var (name, value) in properties.Vectors) SetVec4(shader.Location(name), value);
        foreach (var (name, value) in properties.Textures)
        {
            var id = value == null ? _white : GetTexture(value).Id;
            // The main texture has slot 0 to itself, while others get theirs from TextureSlot. The
            // pattern in the second branch matches whatever comes back, so the location test is
            // what decides.
            if (name == Material.MainTextureProperty) BindTexture(0, shader.MainTex, id);
            else if (shader.TextureSlot(name) is var (slot, location) && location >= 0) BindTexture(slot, location, id);
        }
    }

    /// <summary>
    /// The slot has to be made active first, because GL binds a texture to the active slot. The
    /// sampler uniform then receives the slot number, not the texture id.
    /// </summary>
    private static void BindTexture(int slot, int location, uint id)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(id);
        if (location >= 0) Rlgl.SetUniform(location, &slot, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>
    /// Like the setters below, writes to the shader enabled at that moment, so Draw must enable it
    /// first. A negative location means the shader does not use the name.
    /// </summary>
    private static void SetFloat(int location, float value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    }

    private static void SetVec2(int location, Vector2 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);
    }

    private static void SetVec3(int location, Vector3 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    private static void SetVec4(int location, Vector4 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    /// <summary>A GL perspective projection (eye looks along -Z, depth -1..1) as a row-vector matrix.</summary>
    internal static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        // Half the vertical angle in radians: 90 degrees gives tan(45 degrees) = 1, so f is 1.
        var f = 1f / MathF.Tan(fovDegrees * (MathF.PI / 360f));
        // The -1 makes w equal to the distance ahead. With near 1 and far 3 the depth terms are -2
        // and -3: z = -1 gives -1/1 = -1, and z = -3 gives 3/3 = 1.
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>
    /// Compiles a shader on first use and then finds it by object alone. Failures are kept too, so
    /// a broken shader is reported once and not compiled again for each draw.
    /// </summary>
    private GpuShader GetShader(Shader shader)
    {
        if (_shaders.TryGetValue(shader, out var gpu)) return gpu;
        var loaded = Raylib.LoadShaderFromMemory(shader.VertexSource, shader.FragmentSource);
        // Raylib can hand back its default shader when compiling fails, so a non-zero id alone
        // does not prove success.
        var ok = loaded.Id != 0 && loaded.Id != Rlgl.GetShaderIdDefault();
        if (!ok) EngineLog.Error($"Shader '{shader.Name}' did not compile; its draws are skipped (see the GL log above).");
        gpu = new GpuShader(loaded, ok);
        _shaders[shader] = gpu;
        return gpu;
    }

    /// <summary>
    /// Returns an up-to-date GPU copy: loaded whole the first time, left alone while the version
    /// matches, and otherwise refreshed in place under the same id.
    /// </summary>
    private GpuTexture GetTexture(Texture2D texture)
    {
        if (_textures.TryGetValue(texture, out var gpu))
        {
            if (gpu.Version != texture.Version)
            {
                // Only the changed rectangle is sent when the texture can name a non-empty one;
                // otherwise all pixels go.
                if (texture.TryGetChangesSince(gpu.Version, out var rect) && rect.Width > 0) UploadRegion(gpu, texture, rect);
                else
                    fixed (byte* data = texture.Pixels)
                        Rlgl.UpdateTexture(gpu.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, data);
                gpu.Version = texture.Version;
                texture.ClearDirty();
            }

            // Filtering is compared on its own, apart from the version that guards the pixels.
            if (gpu.Filtered != texture.Filtered) SetSampling(gpu, texture);
            return gpu;
        }

        uint id;
        fixed (byte* data = texture.Pixels)
            id = Rlgl.LoadTexture(data, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        gpu = new GpuTexture { Id = id, Version = texture.Version, Width = texture.Width, Height = texture.Height };
        texture.ClearDirty();
        // Needed even for point filtering: a new entry's Filtered is false and would already
        // match, yet filter and wrap have not been set on the GPU.
        SetSampling(gpu, texture);
        _textures[texture] = gpu;
        return gpu;
    }

    // GL wants the rectangle's rows packed together, so they are gathered into a buffer kept between frames.
    private void UploadRegion(GpuTexture gpu, Texture2D texture, (int X, int Y, int Width, int Height) rect)
    {
        // For a texture 8 wide and a rectangle at (2, 1) of 3 by 2, a row is 12 bytes and the
        // buffer needs 24. The rows start at source bytes 40 and 72 and land at 0 and 12.
        var rowBytes = rect.Width * 4;
        var size = rowBytes * rect.Height;
        // At least doubles, so slowly growing rectangles do not allocate each time: 24 bytes asked
        // for 30 become 48.
        if (_staging.Length < size) _staging = new byte[Math.Max(size, _staging.Length * 2)];
        var source = texture.Pixels.AsSpan();
        for (var row = 0; row < rect.Height; row++)
            source.Slice(((rect.Y + row) * texture.Width + rect.X) * 4, rowBytes).CopyTo(_staging.AsSpan(row * rowBytes, rowBytes));
        fixed (byte* data = _staging)
            Rlgl.UpdateTexture(gpu.Id, rect.X, rect.Y, rect.Width, rect.Height, PixelFormat.UncompressedR8G8B8A8, data);
    }

    private static void SetSampling(GpuTexture gpu, Texture2D texture)
    {
        var raylibTexture = new Raylib_cs.Texture2D { Id = gpu.Id, Width = gpu.Width, Height = gpu.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(raylibTexture, texture.Filtered ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(raylibTexture, TextureWrap.Repeat);
        gpu.Filtered = texture.Filtered;
    }

    /// <summary>
    /// A changed mesh is not patched: its old buffers are freed and the whole mesh is uploaded
    /// again.
    /// </summary>
    private GpuMesh GetMesh(Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var gpu))
        {
            if (gpu.Version == mesh.Version) return gpu;
            gpu.Unload();
        }

        gpu = GpuMesh.Upload(mesh);
        _meshes[mesh] = gpu;
        return gpu;
    }

    /// <summary>
    /// The GPU target takes the size the render texture has on first use and is reused until
    /// Release.
    /// </summary>
    private RenderTexture2D GetTarget(RenderTexture target)
    {
        if (!_targets.TryGetValue(target, out var rt))
        {
            rt = Raylib.LoadRenderTexture(target.Width, target.Height);
            _targets[target] = rt;
        }

        return rt;
    }

    private static uint LoadWhite()
    {
        var pixel = stackalloc byte[] { 255, 255, 255, 255 };
        return Rlgl.LoadTexture(pixel, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1);
    }

    /// <summary>
    /// Mutable, so it has to travel by ref; a copy would lose the remembered shader and the draw
    /// count.
    /// </summary>
    private struct PassState
    {
        public readonly RenderPass Pass;
        public readonly Matrix4x4 ViewProjection;
        public GpuShader? Shader;
        public Material? Material;
        public bool HadOverrides;
        public int DrawCalls;

        public PassState(RenderPass pass, Matrix4x4 viewProjection)
        {
            Pass = pass;
            ViewProjection = viewProjection;
            Shader = null;
            Material = null;
            HadOverrides = false;
            DrawCalls = 0;
        }
    }

    private sealed class GpuTexture
    {
        public uint Id;
        public int Version;
        public int Width;
        public int Height;
        public bool Filtered;
    }

    private sealed class GpuShader
    {
        private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);
        private readonly Dictionary<string, (int Slot, int Location)> _textureSlots = new(StringComparer.Ordinal);

        public GpuShader(Raylib_cs.Shader shader, bool ok)
        {
            Shader = shader;
            Ok = ok;
            // A failed shader keeps every location at -1.
            if (!ok) return;
            Mvp = Location("mvp");
            Model = Location("matModel");
            Normal = Location("matNormal");
            MainTex = Location("texture0");
            Color = Location(Material.ColorProperty);
            MainTexST = Location(Material.MainTextureScaleOffsetProperty);
            Glossiness = Location("_Glossiness");
            LightDir = Location("_LightDir");
            LightColor = Location("_LightColor");
            Ambient = Location("_Ambient");
            CameraPos = Location("_CameraPos");
            FogColor = Location("_FogColor");
            FogRange = Location("_FogRange");
        }

        public Raylib_cs.Shader Shader { get; }
        public bool Ok { get; }
        public int Mvp { get; } = -1;
        public int Model { get; } = -1;
        public int Normal { get; } = -1;
        public int MainTex { get; } = -1;
        public int Color { get; } = -1;
        public int MainTexST { get; } = -1;
        public int Glossiness { get; } = -1;
        public int LightDir { get; } = -1;
        public int LightColor { get; } = -1;
        public int Ambient { get; } = -1;
        public int CameraPos { get; } = -1;
        public int FogColor { get; } = -1;
        public int FogRange { get; } = -1;
        /// <summary>
        /// Starts at 1 because slot 0 belongs to the main texture.
        /// </summary>
        public int NextTextureSlot { get; private set; } = 1;

        /// <summary>
        /// Missing names are remembered as -1 too, so the driver is asked once per name.
        /// </summary>
        public int Location(string name)
        {
            if (_locations.TryGetValue(name, out var location)) return location;
            location = Raylib.GetShaderLocation(Shader, name);
            _locations[name] = location;
            return location;
        }

        public (int Slot, int Location) TextureSlot(string name)
        {
            if (_textureSlots.TryGetValue(name, out var slot)) return slot;
            var location = Location(name);
            // Slots 1 to 7 go out in the order names are first asked for. A name the shader lacks
            // uses up no slot, and once the seven are gone further names get location -1 and are
            // not bound.
            slot = location < 0 || NextTextureSlot >= 8 ? (0, -1) : (NextTextureSlot++, location);
            _textureSlots[name] = slot;
            return slot;
        }
    }

    /// <summary>
    /// Offset and Count are in indices when Indexed is true, otherwise in vertices.
    /// </summary>
    private readonly record struct GpuPart(uint Vao, int Offset, int Count, bool Indexed);

    private sealed class GpuMesh
    {
        /// <summary>
        /// Kept apart from Parts because several parts can share one vertex array, which must be
        /// unloaded only once.
        /// </summary>
        private readonly List<Raylib_cs.Mesh> _uploaded = new();

        public int Version { get; private init; }
        public GpuPart[] Parts { get; private set; } = Array.Empty<GpuPart>();

        public static GpuMesh Upload(Mesh mesh)
        {
            var gpu = new GpuMesh { Version = mesh.Version };
            var parts = new GpuPart[mesh.SubMeshCount];
            if (mesh.IndexFormat == IndexFormat.UInt16)
            {
                // Vertices go up once in their own order; the sub-meshes share that vertex array
                // and differ only in index range.
                var all = Enumerable.Range(0, mesh.VertexCount).ToArray();
                var uploaded = gpu.UploadArrays(mesh, all, mesh.Indices);
                for (var i = 0; i < parts.Length; i++)
                    parts[i] = new GpuPart(uploaded.VaoId, mesh.SubMeshes[i].IndexStart, mesh.SubMeshes[i].IndexCount, true);
            }
            else
            {
                // GL draws our index buffers as 16-bit, so a larger mesh is sent as plain triangles.
                for (var i = 0; i < parts.Length; i++)
                {
                    var range = mesh.SubMeshes[i];
                    // The indices become the vertex order: a range of 6 indices gives 6 vertices,
                    // with shared corners written out twice, in a vertex array of its own.
                    var order = mesh.Indices.AsSpan(range.IndexStart, range.IndexCount).ToArray();
                    var uploaded = gpu.UploadArrays(mesh, order, null);
                    parts[i] = new GpuPart(uploaded.VaoId, 0, order.Length, false);
                }
            }

            gpu.Parts = parts;
            return gpu;
        }

        public void Unload()
        {
            foreach (var mesh in _uploaded) Raylib.UnloadMesh(mesh);
            _uploaded.Clear();
        }

        /// <summary>
        /// Builds and uploads one Raylib mesh whose vertex i is the source's vertex vertexOrder[i].
        /// Null indices mean that every three vertices form a triangle.
        /// </summary>
        private Raylib_cs.Mesh UploadArrays(Mesh source, int[] vertexOrder, int[]? indices)
        {
            var n = vertexOrder.Length;
            var mesh = new Raylib_cs.Mesh { VertexCount = n, TriangleCount = (indices?.Length ?? n) / 3 };
            // Raylib's struct takes raw pointers, so the arrays live in native memory and are
            // freed by hand below.
            mesh.Vertices = (float*)NativeMemory.Alloc((nuint)(n * 3 * sizeof(float)));
            mesh.Normals = (float*)NativeMemory.Alloc((nuint)(n * 3 * sizeof(float)));
            mesh.TexCoords = (float*)NativeMemory.Alloc((nuint)(n * 2 * sizeof(float)));
            mesh.Colors = (byte*)NativeMemory.Alloc((nuint)(n * 4));
            if (indices != null) mesh.Indices = (ushort*)NativeMemory.Alloc((nuint)(indices.Length * sizeof(ushort)));
            try
            {
                for (var i = 0; i < n; i++)
                {
                    var v = vertexOrder[i];
                    var p = source.Vertices[v];
                    var nn = source.Normals[v];
                    var uv = source.UVs[v];
                    mesh.Vertices[i * 3] = p.X;
                    mesh.Vertices[i * 3 + 1] = p.Y;
                    mesh.Vertices[i * 3 + 2] = p.Z;
                    mesh.Normals[i * 3] = nn.X;
                    mesh.Normals[i * 3 + 1] = nn.Y;
                    mesh.Normals[i * 3 + 2] = nn.Z;
                    mesh.TexCoords[i * 2] = uv.X;
                    mesh.TexCoords[i * 2 + 1] = uv.Y;
                    // Always send colours: a missing colour attribute would read as black in GL.
                    var (r, g, b, a) = (source.Colors?[v] ?? Color.White).ToBytes();
                    mesh.Colors[i * 4] = r;
                    mesh.Colors[i * 4 + 1] = g;
                    mesh.Colors[i * 4 + 2] = b;
                    mesh.Colors[i * 4 + 3] = a;
                }

                // The cast to 16 bits relies on the mesh's UInt16 format, the only case in which
                // indices are passed.
                if (indices != null)
                    for (var i = 0; i < indices.Length; i++) mesh.Indices[i] = (ushort)indices[i];
                // Fills the vertex array and buffer ids into the struct, which is why it goes by
                // ref and is stored only afterwards.
                Raylib.UploadMesh(ref mesh, false);
            }
            finally
            {
                // The GPU has its copy; Raylib frees null pointers happily when the mesh is unloaded.
                NativeMemory.Free(mesh.Vertices);
                NativeMemory.Free(mesh.Normals);
                NativeMemory.Free(mesh.TexCoords);
                NativeMemory.Free(mesh.Colors);
                NativeMemory.Free(mesh.Indices);
                // UnloadMesh frees these pointers as well, so the stored struct must not keep
                // addresses that are already freed.
                mesh.Vertices = null;
                mesh.Normals = null;
                mesh.TexCoords = null;
                mesh.Colors = null;
                mesh.Indices = null;
            }

            _uploaded.Add(mesh);
            return mesh;
        }
    }
}
