/*
 * Lists the types one type depends on, by reflection over its declared members and by walking the
 * IL of its method bodies. The static constructor first builds two opcode tables from the
 * runtime's own list. Of gathers the signature types and asks BodyUses for those named in each
 * body; BodyUses decodes one instruction at a time, resolves the metadata tokens it meets, and
 * skips the other operands by their size.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Zentorique.Tests.Architecture;

/// <summary>
/// Every type a type uses, read from the compiled code: its signatures and the types, methods and
/// fields its method bodies name. Compiled code is read rather than source so that a fully
/// qualified name or an alias cannot slip past.
/// </summary>
internal static class TypeUses
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Indexed by the opcode's byte; two-byte opcodes start with 0xfe and are indexed by their
    /// second byte.
    /// </summary>
    private static readonly OpCode[] OneByte = new OpCode[256], TwoByte = new OpCode[256];

    static TypeUses()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            // OpCode.Value is a signed short, so a two-byte code is negative until cast. For
            // example ceq is 0xfe01 and goes to TwoByte[0x01].
            ushort value = (ushort)code.Value;
            if (value < 0x100)
                OneByte[value] = code;
            else if ((value & 0xff00) == 0xfe00)
                TwoByte[value & 0xff] = code;
        }
    }

    public static IEnumerable<Type> Of(Type type)
    {
        var used = new HashSet<Type>();
        // Adds a type and whatever it is built from: List<World[]> gives the list, World[] and
        // World. The set also stops the recursion at a type already seen.
        void Add(Type? t)
        {
            if (t == null || !used.Add(t))
                return;
            if (t.HasElementType)
                Add(t.GetElementType());
            if (t.IsGenericType)
                foreach (var argument in t.GetGenericArguments())
                    Add(argument);
        }

        Add(type.BaseType);
        foreach (var face in type.GetInterfaces())
            Add(face);
        foreach (var field in type.GetFields(Declared))
            Add(field.FieldType);
        foreach (var property in type.GetProperties(Declared))
            Add(property.PropertyType);
        // Property accessors come with the methods, and the Static flag brings in the static
        // constructor, so their bodies are read too.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info)
                Add(info.ReturnType);
            foreach (var parameter in method.GetParameters())
                Add(parameter.ParameterType);
            foreach (var named in BodyUses(type, method))
                Add(named);
        }
        // A type's use of itself does not count, and open generic parameters such as T are not
        // real types to depend on.
        used.Remove(type);
        return used.Where(t => !t.IsGenericParameter);
    }

    private static IEnumerable<Type> BodyUses(Type type, MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        // Abstract and extern methods, for instance, have no IL body.
        if (il == null)
            yield break;
        // Tokens inside generic code may refer to the type's or method's own parameters and need
        // these arguments to resolve.
        var typeArguments = type.IsGenericType ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            // After the 0xfe prefix the index moves on to the second byte; the increment below
            // then lands on the operand in both cases.
            var code = il[at] == 0xfe ? TwoByte[il[++at]] : OneByte[il[at]];
            at++;
            switch (code.OperandType)
            {
                case OperandType.InlineType or OperandType.InlineTok or OperandType.InlineMethod or OperandType.InlineField:
                    // The operand is a four-byte metadata token. A type is reported itself, a
                    // method or field through its declaring type, and a field through its own type
                    // as well.
                    var member = Resolve(method.Module, BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                    if (member is Type named)
                        yield return named;
                    else if (member != null)
                    {
                        if (member.DeclaringType is { } owner)
                            yield return owner;
                        if (member is FieldInfo field)
                            yield return field.FieldType;
                    }
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a four-byte count and then that many four-byte targets: three
                    // targets take 4 + 12 = 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                default:
                    at += OperandSize(code.OperandType);
                    break;
            }
        }
    }

    private static MemberInfo? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMember(token, typeArguments, methodArguments);
        }
        catch (ArgumentException)
        {
            // A member of another module's generic instance the runtime cannot place without a context; not a game type.
            return null;
        }
    }

    /// <summary>
    /// Sizes must be exact, since one wrong step would make the walk read operand bytes as opcodes.
    /// The four-byte default covers long branches, int and float constants, and string and
    /// signature tokens; switch never gets here.
    /// </summary>
    private static int OperandSize(OperandType kind) => kind switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };
}
