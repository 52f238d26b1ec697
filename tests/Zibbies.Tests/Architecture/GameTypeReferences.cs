/*
 * Finds uses of a single mini-game by reflection. FoundIn walks the given types and passes every
 * type in their signatures to IsGameType; for method bodies, BodyTypes steps through the raw
 * instructions and Resolve turns the metadata tokens into types. The walk depends on knowing the
 * exact length of every instruction, which comes from the opcode table and OperandSize. Callers
 * choose what to search, usually by filtering with IsInsideGames first.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Zibbies.Tests.Architecture;

/// <summary>
/// Lists where code outside the mini-games uses a type of one particular game (a namespace
/// Zibbies.Game.Minigames.X other than the shared kit): in base types, field, property and method signatures,
/// and in the instructions of method bodies, lambdas and iterators included.
/// </summary>
internal static class GameTypeReferences
{
    private const string GamesNamespace = "Zibbies.Game.Minigames";
    private const string SharedNamespace = GamesNamespace + ".Shared";
    /// <summary>
    /// DeclaredOnly keeps inherited members out, so a use is noted at the type that declares it and
    /// not again at each subclass.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit value that OpCode itself reports, which is negative for the
    /// two-byte instructions.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>True for a type of one particular game, or a construction over one (List&lt;MemoryCard&gt;).</summary>
    public static bool IsGameType(Type? type)
    {
        if (type == null) return false;
        // Unwraps arrays, references and pointers one level at a time, so MemoryCard[] is judged
        // as MemoryCard.
        if (type.HasElementType) return IsGameType(type.GetElementType());
        if (type.IsGenericType && !type.IsGenericTypeDefinition && type.GetGenericArguments().Any(IsGameType)) return true;
        // A type parameter reports the namespace of the type that declares it, so it has to be
        // ruled out before the namespace is read.
        if (type.IsGenericParameter) return false;
        var space = type.Namespace ?? "";
        // The added dots matter: types directly in Zibbies.Game.Minigames belong to no single
        // game, and only Shared itself and namespaces below it count as the kit.
        return space.StartsWith(GamesNamespace + ".", StringComparison.Ordinal) && space != SharedNamespace && !space.StartsWith(SharedNamespace + ".", StringComparison.Ordinal);
    }

    /// <summary>
    /// Wider than IsGameType: the shared kit and the games' root namespace are inside as well.
    /// </summary>
    public static bool IsInsideGames(Type type) => (type.Namespace ?? "").StartsWith(GamesNamespace, StringComparison.Ordinal);

    /// <summary>"Using type: used type" for every use found in <paramref name="types"/>.</summary>
    public static List<string> FoundIn(IEnumerable<Type> types)
    {
        var found = new List<string>();
        foreach (var type in types)
        {
            void Note(Type? used)
            {
                // Null is accepted, since an interface has no base type and a global method no
                // declaring type.
                if (IsGameType(used)) found.Add($"{type.FullName}: {used}");
            }
            Note(type.BaseType);
            foreach (var face in type.GetInterfaces()) Note(face);
            foreach (var field in type.GetFields(Declared)) Note(field.FieldType);
            foreach (var property in type.GetProperties(Declared)) Note(property.PropertyType);
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (method is MethodInfo info) Note(info.ReturnType);
                foreach (var parameter in method.GetParameters()) Note(parameter.ParameterType);
                foreach (var used in BodyTypes(method)) Note(used);
            }
        }
        return found;
    }

    /// <summary>The types named by the tokens of a method body: the declaring types of called methods and touched fields, and type operands.</summary>
    private static IEnumerable<Type?> BodyTypes(MethodBase method)
    {
        // Abstract and external methods have no body to read.
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        // Tokens in generic code may refer to type parameters, and resolving those needs the
        // arguments of the enclosing type and method.
        var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            // 0xFE announces a two-byte instruction. The bytes FE 01 become 0xFE01, which as a
            // short is -511, the key in the table.
            if (value == 0xFE) value = unchecked((short)(0xFE00 | il[at++]));
            var code = OpCodesByValue[value];
            switch (code.OperandType)
            {
                case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok:
                    var token = BitConverter.ToInt32(il, at);
                    at += 4;
                    foreach (var used in Resolve(method.Module, token, typeArguments, methodArguments)) yield return used;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a four-byte count and then four bytes for each target, so
                    // three targets take 4 + 12 = 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                default:
                    at += OperandSize(code.OperandType);
                    break;
            }
        }
    }

    private static IEnumerable<Type?> Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        var member = module.ResolveMember(token, typeArguments, methodArguments);
        switch (member)
        {
            case Type type:
                yield return type;
                break;
            case FieldInfo field:
                yield return field.DeclaringType;
                yield return field.FieldType;
                break;
            case MethodBase called:
                yield return called.DeclaringType;
                // For OfType<MemoryModule> the declaring type is Enumerable, so only the generic
                // arguments reveal the game.
                if (called is MethodInfo { IsGenericMethod: true } generic)
                {
                    foreach (var argument in generic.GetGenericArguments()) yield return argument;
                }
                break;
        }
    }

    /// <summary>
    /// A wrong size would make the walk read operand bytes as instructions. The four-byte default
    /// covers long branches, 32-bit integers, single floats and string tokens.
    /// </summary>
    private static int OperandSize(OperandType type) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };
}
