using System.Text;

namespace Acequia.Desktop;

/// <summary>What a shader is run over. Each has a vertex shader of its name in shaders/lib.</summary>
internal enum ShaderStage
{
    Mesh,
    Particle,
    Widget,
    Screen,
    Caster,

    /// <summary>A mesh placed as <see cref="Mesh"/> places it, shading nothing.</summary>
    Sight,
}

/// <summary>Puts programs together from the shader files, the first time that each is needed.</summary>
internal sealed class Shaders(Gpu gpu)
{
    private const string Include = "#include ";

    // Asked of every surface in every frame, so known from the start.
    private static readonly HashSet<string> Shaped =
        [.. Embedded.Names.Where(name => name.EndsWith(".vert", StringComparison.Ordinal)).Select(name => name[..^5])];

    private readonly GL gl = gpu.Gl;
    private readonly Dictionary<(string Name, ShaderStage Stage, bool Lamps), uint> programs = [];
    private readonly Dictionary<string, bool> animated = [], pierces = [];

    /// <summary>While the scene has no lamps, lit surfaces get programs that do not look for any.</summary>
    public bool HasLamps { get; set; }

    /// <summary>Whether a shader reads the time, so that what it draws changes from frame to frame.</summary>
    public bool IsAnimated(string name)
    {
        if (!animated.TryGetValue(name, out bool readsTime))
            animated[name] = readsTime = HasWord(Source(name + ".frag") + Source(name + ".vert"), "time");
        return readsTime;
    }

    /// <summary>Whether a shader may leave holes in an opaque surface, which then hides less than its solids.</summary>
    public bool MayPierce(string name)
    {
        if (!pierces.TryGetValue(name, out bool discards))
            pierces[name] = discards = HasWord(Source(name + ".frag") ?? "", "discard");
        return discards;
    }

    /// <summary>Whether a mesh shader has a vertex shader of its own, which may move a mesh's corners.</summary>
    public static bool IsShaped(string name) => Shaped.Contains(name);

    public uint Use(string name, ShaderStage stage)
    {
        var key = (name, stage, HasLamps && stage == ShaderStage.Mesh);
        if (!programs.TryGetValue(key, out uint program))
            programs[key] = program = Build(name, stage, key.Item3);
        gl.UseProgram(program);
        return program;
    }

    private static bool HasWord(string source, string word) => source.Split('\n')
        .Any(line => line.Split("//")[0].Split(" ()+-*/,;.=<>?:".ToCharArray()).Contains(word));

    /// <summary>A file with its includes written out, or null if there is none of that name.</summary>
    private static string? Source(string file)
    {
        if (Embedded.Text(file) is not { } text)
            return null;
        var source = new StringBuilder();
        foreach (string line in text.Split('\n'))
            source.Append(line.StartsWith(Include, StringComparison.Ordinal) ? Required(line.Split('"')[1]) : line).Append('\n');
        return source.ToString();
    }

    private static string Required(string file) =>
        Source(file) ?? throw new InvalidOperationException($"There is no shader '{file}'.");

    private uint Build(string name, ShaderStage stage, bool lamps)
    {
        string head = "#version 330 core\n" + (lamps ? "#define LAMPS\n" : "") + Required("frame.glsl");
        string vertex = Required($"{stage.ToString().ToLowerInvariant()}-stage.glsl"), fragment = Required(name + ".frag");
        if (stage is ShaderStage.Mesh or ShaderStage.Sight)
            vertex += Source(name + ".vert") ?? "void shape(inout vec3 p, inout vec3 n) {}";
        if (stage is ShaderStage.Mesh or ShaderStage.Particle)
            fragment = Required("surface.glsl") + "#line 1\n" + fragment;

        uint program = gl.CreateProgram();
        Attach(program, ShaderType.VertexShader, head + vertex, name);
        Attach(program, ShaderType.FragmentShader, head + fragment, name);
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The shader '{name}' does not link: {gl.GetProgramInfoLog(program)}");
        gl.UseProgram(program);
        foreach (var sampler in Enum.GetValues<Sampler>())
            gl.Uniform1(gl.GetUniformLocation(program, char.ToLowerInvariant($"{sampler}"[0]) + $"{sampler}"[1..]), (int)sampler);
        return program;
    }

    private void Attach(uint program, ShaderType type, string source, string name)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"The shader '{name}' does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(program, shader);
        gl.DeleteShader(shader);
    }
}
