#if LOCATION_CHECK
using System.Numerics;
using Raylib_cs;
using Restorer.Engine.Rendering;
using Shader = Restorer.Engine.Rendering.Shader;

namespace Restorer.LocationCheck;

/// <summary>
/// The same meshes, shader sources, uniforms and draw order as one engine pass, drawn the plain Raylib way:
/// UploadMesh, LoadShaderFromMemory, SetShaderValue and DrawMesh, with no engine types in the loop. Uniform
/// locations are looked up once per shader, and matte draws use the same cheaper program the engine picks, so
/// this is the fastest honest program for the same picture.
/// </summary>
internal sealed unsafe class BareRaylib : IDisposable
{
    private readonly List<DrawItem> _draws = new();
    private readonly Dictionary<Shader, Raylib_cs.Shader> _shaders = new();
    private readonly Dictionary<uint, Uniforms> _uniforms = new();
    private readonly Matrix4x4 _view, _projection;
    private readonly Vector3 _cameraPos, _lightDir, _lightColor, _ambient;
    private readonly Raylib_cs.Color _clear;
    private readonly List<Raylib_cs.Texture2D> _textures = new();
    private readonly List<Raylib_cs.Mesh> _meshes = new();

    public BareRaylib(RenderPass pass)
    {
        // Raylib matrices are column-vector; ours are row-vector, hence the transposes. Z flips into GL's axes.
        _view = Matrix4x4.Transpose(pass.WorldToCamera * Matrix4x4.CreateScale(1, 1, -1));
        var f = 1f / MathF.Tan(pass.FieldOfView * MathF.PI / 360f);
        _projection = Matrix4x4.Transpose(new Matrix4x4(f / pass.Aspect, 0, 0, 0, 0, f, 0, 0, 0, 0, (pass.Far + pass.Near) / (pass.Near - pass.Far), -1, 0, 0, 2 * pass.Far * pass.Near / (pass.Near - pass.Far), 0));
        _cameraPos = pass.CameraPosition;
        _lightDir = pass.LightDirection;
        _lightColor = new Vector3(pass.LightColor.R, pass.LightColor.G, pass.LightColor.B);
        _ambient = new Vector3(pass.AmbientColor.R, pass.AmbientColor.G, pass.AmbientColor.B);
        var (r, g, b, a) = pass.BackgroundColor.ToBytes();
        _clear = new Raylib_cs.Color(r, g, b, a);
        var textures = new Dictionary<Restorer.Engine.Rendering.Texture2D, Raylib_cs.Texture2D>();
        var meshes = new Dictionary<Restorer.Engine.Rendering.Mesh, Raylib_cs.Mesh>();
        foreach (var command in pass.Opaque.Concat(pass.Transparent))
        {
            var source = command.Material.Shader;
            if (source.MatteVariant is { } matte && command.Material.GetFloat("_Glossiness") == 0f) source = matte;
            var shader = GetShader(source);
            if (!meshes.TryGetValue(command.Mesh, out var mesh)) meshes[command.Mesh] = mesh = Upload(command.Mesh);
            var material = Raylib.LoadMaterialDefault();
            material.Shader = shader;
            if (command.Material.MainTexture is { } texture)
            {
                if (!textures.TryGetValue(texture, out var gpu))
                {
                    fixed (byte* data = texture.Pixels)
                    {
                        var image = new Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                        gpu = Raylib.LoadTextureFromImage(image);
                    }

                    Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
                    Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
                    textures[texture] = gpu;
                    _textures.Add(gpu);
                }

                material.Maps[(int)MaterialMapIndex.Albedo].Texture = gpu;
            }

            var st = command.Material.HasProperty(Restorer.Engine.Rendering.Material.MainTextureScaleOffsetProperty) ? command.Material.GetVector(Restorer.Engine.Rendering.Material.MainTextureScaleOffsetProperty) : new Vector4(1, 1, 0, 0);
            if (st == Vector4.Zero) st = new Vector4(1, 1, 0, 0);
            _draws.Add(new DrawItem(mesh, material, shader, _uniforms[shader.Id], command.Material.Color.ToVector4(), command.Material.GetFloat("_Glossiness"), st,
                Matrix4x4.Transpose(command.LocalToWorld), command.Material.IsTransparent));
        }
    }

    public void Draw()
    {
        Raylib.ClearBackground(_clear);
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(_projection);
        Rlgl.SetMatrixModelView(_view);
        foreach (var shader in _shaders.Values)
        {
            var u = _uniforms[shader.Id];
            Set(shader, u.LightDir, _lightDir);
            Set(shader, u.LightColor, _lightColor);
            Set(shader, u.Ambient, _ambient);
            Set(shader, u.CameraPos, _cameraPos);
            Set(shader, u.FogRange, Vector2.Zero);
        }

        Rlgl.DisableColorBlend();
        var blending = false;
        foreach (var draw in _draws)
        {
            if (draw.Blend && !blending)
            {
                Rlgl.EnableColorBlend();
                Rlgl.DisableDepthMask();
                blending = true;
            }

            Set(draw.Shader, draw.Uniforms.Color, draw.Color);
            Set(draw.Shader, draw.Uniforms.Gloss, draw.Gloss);
            Set(draw.Shader, draw.Uniforms.ScaleOffset, draw.ScaleOffset);
            Raylib.DrawMesh(draw.Mesh, draw.Material, draw.Model);
        }

        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        foreach (var texture in _textures) Raylib.UnloadTexture(texture);
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
        foreach (var shader in _shaders.Values) Raylib.UnloadShader(shader);
    }

    private Raylib_cs.Shader GetShader(Shader source)
    {
        if (_shaders.TryGetValue(source, out var shader)) return shader;
        shader = Raylib.LoadShaderFromMemory(source.VertexSource, source.FragmentSource);
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(shader, "matNormal");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(shader, "matModel");
        _shaders[source] = shader;
        _uniforms[shader.Id] = new Uniforms(Raylib.GetShaderLocation(shader, "_LightDir"), Raylib.GetShaderLocation(shader, "_LightColor"),
            Raylib.GetShaderLocation(shader, "_Ambient"), Raylib.GetShaderLocation(shader, "_CameraPos"), Raylib.GetShaderLocation(shader, "_FogRange"),
            Raylib.GetShaderLocation(shader, "_Color"), Raylib.GetShaderLocation(shader, "_Glossiness"), Raylib.GetShaderLocation(shader, "_MainTex_ST"));
        return shader;
    }

    private static void Set<T>(Raylib_cs.Shader shader, int location, T value) where T : unmanaged
    {
        if (location < 0) return;
        var type = value switch
        {
            float => ShaderUniformDataType.Float,
            Vector2 => ShaderUniformDataType.Vec2,
            Vector3 => ShaderUniformDataType.Vec3,
            _ => ShaderUniformDataType.Vec4,
        };
        Raylib.SetShaderValue(shader, location, value, type);
    }

    private Raylib_cs.Mesh Upload(Restorer.Engine.Rendering.Mesh source)
    {
        var n = source.VertexCount;
        var mesh = new Raylib_cs.Mesh { VertexCount = n, TriangleCount = source.TriangleCount };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var colors = mesh.ColorsAs<Raylib_cs.Color>();
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < n; i++)
        {
            vertices[i] = source.Vertices[i];
            normals[i] = source.Normals[i];
            uvs[i] = source.UVs[i];
            var (r, g, b, a) = (source.Colors?[i] ?? Restorer.Engine.Rendering.Color.White).ToBytes();
            colors[i] = new Raylib_cs.Color(r, g, b, a);
        }

        for (var i = 0; i < source.Indices.Length; i++) indices[i] = (ushort)source.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        _meshes.Add(mesh);
        return mesh;
    }

    private readonly record struct Uniforms(int LightDir, int LightColor, int Ambient, int CameraPos, int FogRange, int Color, int Gloss, int ScaleOffset);

    private readonly record struct DrawItem(Raylib_cs.Mesh Mesh, Raylib_cs.Material Material, Raylib_cs.Shader Shader, Uniforms Uniforms, Vector4 Color, float Gloss, Vector4 ScaleOffset, Matrix4x4 Model, bool Blend);
}
#endif
