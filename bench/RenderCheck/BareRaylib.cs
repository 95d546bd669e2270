#if RENDER_CHECK
using System.Numerics;
using Raylib_cs;
using Restorer.Engine.Rendering;
using Shader = Restorer.Engine.Rendering.Shader;

namespace Restorer.RenderCheck;

/// <summary>
/// The same meshes, shader source and uniforms as one engine pass, drawn the plain Raylib way: UploadMesh,
/// LoadShaderFromMemory, SetShaderValue and DrawMesh, with no engine types in the loop.
/// </summary>
internal sealed unsafe class BareRaylib : IDisposable
{
    private readonly List<(Raylib_cs.Mesh Mesh, Raylib_cs.Material Material, Vector4 Color, float Gloss, bool Blend)> _draws = new();
    private readonly Raylib_cs.Shader _lit;
    private readonly Matrix4x4 _view, _projection;
    private readonly Vector3 _cameraPos, _lightDir, _lightColor, _ambient;
    private readonly Raylib_cs.Color _clear;
    private readonly List<Raylib_cs.Texture2D> _textures = new();

    public BareRaylib(RenderPass pass)
    {
        _lit = Raylib.LoadShaderFromMemory(Shader.Lit.VertexSource, Shader.Lit.FragmentSource);
        _lit.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(_lit, "matNormal");
        _lit.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(_lit, "matModel");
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
        foreach (var command in pass.Opaque.Concat(pass.Transparent))
        {
            if (command.Material.Shader == Shader.Unlit) continue;
            var mesh = Upload(command.Mesh);
            var material = Raylib.LoadMaterialDefault();
            material.Shader = _lit;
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

            _draws.Add((mesh, material, command.Material.Color.ToVector4(), command.Material.GetFloat("_Glossiness"), command.Material.IsTransparent));
        }
    }

    public void Draw()
    {
        Raylib.ClearBackground(_clear);
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(_projection);
        Rlgl.SetMatrixModelView(_view);
        Set("_LightDir", _lightDir);
        Set("_LightColor", _lightColor);
        Set("_Ambient", _ambient);
        Set("_CameraPos", _cameraPos);
        Set("_MainTex_ST", new Vector4(1, 1, 0, 0));
        Set("_FogRange", Vector2.Zero);
        foreach (var (mesh, material, color, gloss, blend) in _draws)
        {
            if (blend) Rlgl.DisableDepthMask();
            Set("_Color", color);
            Set("_Glossiness", gloss);
            Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
            if (blend) Rlgl.EnableDepthMask();
        }

        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        foreach (var texture in _textures) Raylib.UnloadTexture(texture);
        Raylib.UnloadShader(_lit);
    }

    private void Set<T>(string name, T value) where T : unmanaged
    {
        var type = value switch
        {
            float => ShaderUniformDataType.Float,
            Vector2 => ShaderUniformDataType.Vec2,
            Vector3 => ShaderUniformDataType.Vec3,
            _ => ShaderUniformDataType.Vec4,
        };
        Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, name), value, type);
    }

    private static Raylib_cs.Mesh Upload(Restorer.Engine.Rendering.Mesh source)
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
            colors[i] = Raylib_cs.Color.White;
        }

        for (var i = 0; i < source.Indices.Length; i++) indices[i] = (ushort)source.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
#endif
