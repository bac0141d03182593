/*
 * Turns a compiled assembly and the portable PDB beside it into a flat list of type uses. Read
 * opens both and hands them to a Reading, which walks the type definitions and then their methods,
 * keeping the current user, route and source file in fields. Each signature, handle or IL token it
 * meets goes through Names, whose Collecting decoder calls back to Found, and Found stamps those
 * fields onto a new TypeUse. Il supplies the tokens of a method body. The fields must therefore be
 * set before anything is decoded.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Roadworthy.Game.Tests.Architecture;

/// <summary>One type of an assembly using another: who, whom, how, and the source file of the method when it is one.</summary>
public sealed record TypeUse(string From, string FromNamespace, string To, string ToNamespace, string How, string? SourceFile);

/// <summary>
/// Reads every type's uses of other types out of a compiled assembly and its portable PDB: base type, interfaces,
/// generic constraints, fields, properties, events, method signatures, attributes, the method bodies (their locals
/// and every type, field and method token of their IL), and the using directives of each method's file, which are
/// all that is left of a constant or an enum value the compiler wrote into the IL. A nested type (a closure, a state
/// machine) counts as its outermost type, so a lambda's uses are its owner's. A use through a using directive names
/// the namespace as its type. Attribute arguments such as typeof(...) are not read.
/// </summary>
public static class TypeDependencies
{
    /// <summary>
    /// The walk finishes before the readers are disposed on return, and the list holds only
    /// strings, so callers may keep it after the files are closed. A missing PDB throws rather than
    /// giving a list without source files and using directives.
    /// </summary>
    public static IReadOnlyList<TypeUse> Read(string assemblyPath)
    {
        using var peStream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(peStream);
        var pdbPath = Path.ChangeExtension(assemblyPath, ".pdb");
        if (!File.Exists(pdbPath)) throw new FileNotFoundException("The architecture check reads the portable PDB beside the assembly", pdbPath);
        using var pdbProvider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(pdbPath));
        return new Reading(pe.GetMetadataReader(), pdbProvider.GetMetadataReader(), pe).All();
    }

    /// <summary>
    /// The primary constructor takes two metadata readers: md for the assembly's own tables, pdb
    /// for documents, scopes and imports. A handle belongs to one of them, so passing it to the
    /// other would read an unrelated row.
    /// </summary>
    sealed class Reading(MetadataReader md, MetadataReader pdb, PEReader pe)
    {
        readonly List<TypeUse> uses = [];
        readonly Names names = new(md);
        /// <summary>
        /// Context for Found. All sets the user once per type definition, while how and file change
        /// as the walk moves on, so a step that forgets to set how would report its uses under the
        /// previous route.
        /// </summary>
        string from = "", fromNamespace = "", how = "";
        string? file;

        public List<TypeUse> All()
        {
            foreach (var handle in md.TypeDefinitions)
            {
                // Nested types have their own rows here, so a closure is visited by itself but
                // charged to its owner: the uses of A.B+C are recorded as From A.B.
                var outermost = Names.Outermost(md, handle);
                (from, fromNamespace) = (names.FullName(outermost), md.GetString(md.GetTypeDefinition(outermost).Namespace));
                ReadType(md.GetTypeDefinition(handle));
            }
            return uses;
        }

        void ReadType(TypeDefinition type)
        {
            // Clears the path left by the last method of the type before. Methods are read last,
            // so uses by base type, field, property or event carry a null file.
            file = null;
            how = "base type";
            // Interfaces have no base type, and decoding a nil handle would fail.
            if (!type.BaseType.IsNil) UseType(type.BaseType);
            how = "interface";
            foreach (var i in type.GetInterfaceImplementations()) UseType(md.GetInterfaceImplementation(i).Interface);
            how = "generic constraint";
            UseConstraints(type.GetGenericParameters());
            how = "attribute";
            UseAttributes(type.GetCustomAttributes());
            foreach (var f in type.GetFields())
            {
                var field = md.GetFieldDefinition(f);
                how = "field " + md.GetString(field.Name);
                field.DecodeSignature(names.Collector(Found), null);
                // Attributes on a member keep that member's route, here "field X"; the plain
                // "attribute" route is only for those on the type itself.
                UseAttributes(field.GetCustomAttributes());
            }
            foreach (var p in type.GetProperties())
            {
                var property = md.GetPropertyDefinition(p);
                how = "property " + md.GetString(property.Name);
                property.DecodeSignature(names.Collector(Found), null);
                UseAttributes(property.GetCustomAttributes());
            }
            foreach (var e in type.GetEvents())
            {
                var evt = md.GetEventDefinition(e);
                how = "event " + md.GetString(evt.Name);
                // An event stores a type handle instead of a signature. For a generic delegate
                // that handle is a type specification, so both the delegate and its type arguments
                // are reported.
                UseType(evt.Type);
                UseAttributes(evt.GetCustomAttributes());
            }
            foreach (var m in type.GetMethods()) ReadMethod(m);
        }

        void ReadMethod(MethodDefinitionHandle handle)
        {
            var method = md.GetMethodDefinition(handle);
            // A method has the same row number in the PDB as in the assembly, which is what this
            // conversion relies on. The document is nil when the method has no sequence points or
            // they span several documents, and the file is then null.
            var document = pdb.GetMethodDebugInformation(handle.ToDebugInformationHandle()).Document;
            file = document.IsNil ? null : pdb.GetString(pdb.GetDocument(document).Name);
            how = "signature of " + md.GetString(method.Name);
            method.DecodeSignature(names.Collector(Found), null);
            UseAttributes(method.GetCustomAttributes());
            UseConstraints(method.GetGenericParameters());
            foreach (var p in method.GetParameters()) UseAttributes(md.GetParameter(p).GetCustomAttributes());
            // Sets how to "using", so it has to come after the signature, attributes and
            // constraints, which share the signature route, and before how is set for the body.
            UseImports(handle);
            // An address of zero means there is no IL to read, as for abstract and extern methods
            // and the methods of delegates.
            if (method.RelativeVirtualAddress == 0) return;
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            how = "body of " + md.GetString(method.Name);
            if (!body.LocalSignature.IsNil) md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(names.Collector(Found), null);
            // String literals are left out by Il.Tokens, which matters because their tokens point
            // into the string heap and are not entity handles.
            foreach (var token in Il.Tokens(body.GetILBytes() ?? [])) UseToken(MetadataTokens.EntityHandle(token));
        }

        /// <summary>The method's file's using directives, which name what constants and enum values inlined in the IL came from.</summary>
        void UseImports(MethodDefinitionHandle method)
        {
            how = "using";
            // Import scopes form a chain from the innermost namespace outwards, so following
            // Parent also reaches the directives at the top of the file. A method with several
            // local scopes walks the chain once for each, which repeats the same uses.
            foreach (var s in pdb.GetLocalScopes(method))
                for (var scope = pdb.GetLocalScope(s).ImportScope; !scope.IsNil; scope = pdb.GetImportScope(scope).Parent)
                    foreach (var import in pdb.GetImportScope(scope).GetImports())
                    {
                        if (import.Kind is ImportDefinitionKind.ImportNamespace or ImportDefinitionKind.AliasNamespace)
                        {
                            var blob = pdb.GetBlobReader(import.TargetNamespace);
                            // The blob is the bare UTF-8 name with no length in front, so the
                            // whole of it is read.
                            var ns = blob.ReadUTF8(blob.Length);
                            Found(ns, ns);
                        }
                        else if (import.Kind is ImportDefinitionKind.ImportType or ImportDefinitionKind.AliasType) UseType(import.TargetType);
                    }
        }

        void UseConstraints(GenericParameterHandleCollection parameters)
        {
            foreach (var g in parameters)
                foreach (var c in md.GetGenericParameter(g).GetConstraints())
                    UseType(md.GetGenericParameterConstraint(c).Type);
        }

        void UseAttributes(CustomAttributeHandleCollection attributes)
        {
            // An attribute row points at the constructor called, and UseToken turns that into the
            // constructor's declaring type.
            foreach (var a in attributes) UseToken(md.GetCustomAttribute(a).Constructor);
        }

        /// <summary>
        /// Reduces a token to the types it names. A field or method counts as a use of its
        /// declaring type only; the field's type or the method's return type is not looked up here.
        /// </summary>
        void UseToken(EntityHandle token)
        {
            switch (token.Kind)
            {
                case HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification:
                    UseType(token);
                    break;
                case HandleKind.FieldDefinition:
                    UseType(md.GetFieldDefinition((FieldDefinitionHandle)token).GetDeclaringType());
                    break;
                case HandleKind.MethodDefinition:
                    UseType(md.GetMethodDefinition((MethodDefinitionHandle)token).GetDeclaringType());
                    break;
                case HandleKind.MemberReference:
                    var parent = md.GetMemberReference((MemberReferenceHandle)token).Parent;
                    // A reference to a member of List<Foo> has a type specification as its parent,
                    // so it reports both List`1 and Foo. A parent of another kind, such as a
                    // native module, names no type and is passed over.
                    if (parent.Kind is HandleKind.MethodDefinition or HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification) UseToken(parent);
                    break;
                case HandleKind.MethodSpecification:
                    // A generic call names two things: the method, which leads to its declaring
                    // type, and the type arguments. For Make<Foo>() declared on Bar, both Bar and
                    // Foo are reported.
                    var instantiation = md.GetMethodSpecification((MethodSpecificationHandle)token);
                    UseToken(instantiation.Method);
                    instantiation.DecodeSignature(names.Collector(Found), null);
                    break;
                case HandleKind.StandaloneSignature:
                    // This token comes from an indirect call through a function pointer, so the
                    // signature is a method's and not one of locals.
                    md.GetStandaloneSignature((StandaloneSignatureHandle)token).DecodeMethodSignature(names.Collector(Found), null);
                    break;
            }
        }

        void UseType(EntityHandle type) => names.Decode(type, Found);

        /// <summary>
        /// Nothing is filtered or merged: a type's uses of itself are kept, and a type used three
        /// times in one body gives three entries.
        /// </summary>
        void Found(string name, string ns) => uses.Add(new TypeUse(from, fromNamespace, name, ns, how, file));
    }

    /// <summary>Type names by handle, and a signature decoder that reports every named type it meets.</summary>
    sealed class Names(MetadataReader md)
    {
        /// <summary>
        /// Climbs the declaring types until one has none. A type that is not nested comes back
        /// unchanged.
        /// </summary>
        public static TypeDefinitionHandle Outermost(MetadataReader md, TypeDefinitionHandle handle)
        {
            while (true)
            {
                var declaring = md.GetTypeDefinition(handle).GetDeclaringType();
                if (declaring.IsNil) return handle;
                handle = declaring;
            }
        }

        public string FullName(TypeDefinitionHandle handle)
        {
            var type = md.GetTypeDefinition(handle);
            var declaring = type.GetDeclaringType();
            // Nested types have an empty namespace in the metadata, so the prefix comes from the
            // declaring type. C in A.B gives "A.B.C", D nested in it "A.B.C+D", and a type in the
            // global namespace just its name.
            var prefix = declaring.IsNil ? md.GetString(type.Namespace) : FullName(declaring);
            return prefix.Length == 0 ? md.GetString(type.Name) : prefix + (declaring.IsNil ? "." : "+") + md.GetString(type.Name);
        }

        public Collecting Collector(Action<string, string> found) => new(this, found);

        /// <summary>
        /// Calls the decoder's own methods directly, so a bare handle and a type inside a signature
        /// are named in the same way. Handles of other kinds report nothing.
        /// </summary>
        public void Decode(EntityHandle type, Action<string, string> found)
        {
            var collector = Collector(found);
            switch (type.Kind)
            {
                case HandleKind.TypeDefinition: collector.GetTypeFromDefinition(md, (TypeDefinitionHandle)type, 0); break;
                case HandleKind.TypeReference: collector.GetTypeFromReference(md, (TypeReferenceHandle)type, 0); break;
                case HandleKind.TypeSpecification: collector.GetTypeFromSpecification(md, null, (TypeSpecificationHandle)type, 0); break;
            }
        }

        (string Name, string Namespace) Reference(TypeReferenceHandle handle)
        {
            var reference = md.GetTypeReference(handle);
            // A type reference whose scope is another type reference is nested. The recursion
            // builds the same "Outer+Inner" form as FullName and takes the namespace from the
            // outermost reference, since the nested one's is empty.
            if (reference.ResolutionScope.Kind == HandleKind.TypeReference)
            {
                var outer = Reference((TypeReferenceHandle)reference.ResolutionScope);
                return (outer.Name + "+" + md.GetString(reference.Name), outer.Namespace);
            }
            var ns = md.GetString(reference.Namespace);
            return (ns.Length == 0 ? md.GetString(reference.Name) : ns + "." + md.GetString(reference.Name), ns);
        }

        /// <summary>
        /// Works by side effect: each named type goes to found, and the null results are ignored.
        /// The decoder visits element types and type arguments before it calls the method for the
        /// array or generic type around them, so for Foo[] the Foo has already been reported when
        /// GetSZArrayType runs.
        /// </summary>
        public sealed class Collecting(Names names, Action<string, string> found) : ISignatureTypeProvider<object?, object?>
        {
            public object? GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
            {
                var outermost = Outermost(reader, handle);
                // The used type keeps its nested name, unlike the user, which is folded into its
                // outermost type. Only the namespace is taken from the outermost type.
                found(names.FullName(handle), reader.GetString(reader.GetTypeDefinition(outermost).Namespace));
                return null;
            }

            public object? GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
            {
                var (name, ns) = names.Reference(handle);
                found(name, ns);
                return null;
            }

            public object? GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
                reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

            public object? GetSZArrayType(object? elementType) => null;
            public object? GetArrayType(object? elementType, ArrayShape shape) => null;
            public object? GetByReferenceType(object? elementType) => null;
            public object? GetPointerType(object? elementType) => null;
            public object? GetPinnedType(object? elementType) => null;
            public object? GetGenericInstantiation(object? genericType, ImmutableArray<object?> typeArguments) => null;
            public object? GetGenericMethodParameter(object? genericContext, int index) => null;
            public object? GetGenericTypeParameter(object? genericContext, int index) => null;
            public object? GetModifiedType(object? modifier, object? unmodifiedType, bool isRequired) => null;
            public object? GetFunctionPointerType(MethodSignature<object?> signature) => null;
            /// <summary>
            /// Built-in types such as int, string and object are encoded as codes in signatures, so
            /// they are not reported from there.
            /// </summary>
            public object? GetPrimitiveType(PrimitiveTypeCode typeCode) => null;
        }
    }

    /// <summary>The metadata tokens an IL stream names, walked instruction by instruction.</summary>
    static class Il
    {
        /// <summary>
        /// Maps each opcode to the kind of operand that follows it. Keys are signed shorts, as
        /// OpCode.Value is, so two-byte opcodes have negative keys.
        /// </summary>
        static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (OpCode)f.GetValue(null)!)
            .GroupBy(op => op.Value)
            .ToDictionary(g => g.Key, g => g.First().OperandType);

        public static IEnumerable<int> Tokens(byte[] il)
        {
            var at = 0;
            while (at < il.Length)
            {
                short code = il[at++];
                // 0xFE announces a two-byte opcode. The bytes FE 01 become 0xFE01, which as a
                // short is -511, the same value the table holds for ceq.
                if (code == 0xFE) code = (short)(0xFE00 | il[at++]);
                // Without a known operand size the next instruction cannot be located, and going
                // on would read operand bytes as opcodes.
                if (!Operands.TryGetValue(code, out var operand)) throw new InvalidDataException($"Unknown IL opcode 0x{code:X} at {at}.");
                switch (operand)
                {
                    case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType or OperandType.InlineSig:
                        yield return BitConverter.ToInt32(il, at);
                        at += 4;
                        break;
                    case OperandType.InlineSwitch:
                        // A switch holds a count and then that many four-byte targets: with 3
                        // targets, 4 + 12 = 16 bytes are skipped.
                        at += 4 + 4 * BitConverter.ToInt32(il, at);
                        break;
                    default:
                        at += Size(operand);
                        break;
                }
            }
        }

        /// <summary>
        /// Operand bytes after the opcode, for kinds that carry no type token. The default of 4
        /// covers long branches, 32-bit integers, string tokens and also ShortInlineR, which is a
        /// four-byte float despite its name.
        /// </summary>
        static int Size(OperandType operand) => operand switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            _ => 4,
        };
    }
}
