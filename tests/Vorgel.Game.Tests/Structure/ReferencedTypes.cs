/*
 * Collects the types that one type depends on, from reflection and from raw IL. The entry point,
 * of, gathers base, interface and signature types, adds what inBody finds in each method and
 * constructor body, and passes the lot through expand, which takes arrays and generics apart.
 * inBody walks the bytes one instruction at a time and relies on Codes for the length of each
 * operand.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Vorgel.Game.Tests.Structure;

/// <summary>Every type a type names: its bases, member signatures and what its method bodies use (read from their IL).</summary>
internal static class ReferencedTypes
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Keyed by the signed 16-bit value of the opcode, so two-byte opcodes have negative keys: ceq
    /// is 0xFE01, stored as -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    public static IEnumerable<Type> of(Type type)
    {
        var named = new List<Type?> { type.BaseType };
        named.AddRange(type.GetInterfaces());
        named.AddRange(type.GetFields(Declared).Select(f => f.FieldType));
        named.AddRange(type.GetProperties(Declared).Select(p => p.PropertyType));
        // The flags include Static, so a static constructor is read too, and property accessors
        // come in as ordinary methods.
        var bodies = type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));
        foreach (var m in bodies)
        {
            if (m is MethodInfo mi) named.Add(mi.ReturnType);
            named.AddRange(m.GetParameters().Select(p => p.ParameterType));
            named.AddRange(inBody(m));
        }
        // OfType drops the null base type that an interface or object has.
        return named.OfType<Type>().SelectMany(expand).Distinct();
    }

    private static IEnumerable<Type> inBody(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        // Abstract and extern methods have no IL body and add nothing beyond their signature.
        if (il == null) yield break;
        var module = method.Module;
        // Tokens inside generic code may stand for type parameters, which ResolveMember can
        // resolve only with these arguments.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            short value = il[at++];
            // 0xFE announces a two-byte opcode; the cast wraps the result to the negative key used
            // in Codes.
            if (value == 0xFE) value = unchecked((short)(0xFE00 | il[at++]));
            var code = Codes[value];
            // Operand length in bytes. A switch holds a 4-byte count and 4 bytes per target, so
            // three targets take 16.
            int operand = code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
            if (code.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok)
            {
                var member = module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs);
                switch (member)
                {
                    case Type t: yield return t; break;
                    case FieldInfo f: yield return f.DeclaringType!; yield return f.FieldType; break;
                    case MethodBase m:
                        if (m.DeclaringType != null) yield return m.DeclaringType;
                        if (m is MethodInfo r) yield return r.ReturnType;
                        foreach (var p in m.GetParameters()) yield return p.ParameterType;
                        break;
                }
            }
            // Must skip exactly the operand, or its bytes would be read as opcodes from here on.
            at += operand;
        }
    }

    private static IEnumerable<Type> expand(Type t)
    {
        // Peels arrays, by-ref and pointer types down to their element, so Dictionary<string,
        // int[]> ends as string, int and the open Dictionary<,>.
        if (t.HasElementType) return expand(t.GetElementType()!);
        if (t.IsGenericType) return t.GetGenericArguments().SelectMany(expand).Append(t.GetGenericTypeDefinition());
        return [t];
    }
}
