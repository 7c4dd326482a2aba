using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace HotelGame.Tests.Layout;

/// <summary>
/// Where each type of a built assembly was written, from the assembly's portable PDB: the folder of the source file,
/// as "src/A/b/". Types with code take it from their methods; types without (interfaces, enums) from the documents
/// the compiler records for them.
/// </summary>
internal sealed class SourceFolders
{
    // The compiler's record of the source files of a type that has no method bodies.
    private static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    private readonly Dictionary<int, string> _folderByToken = new();

    private SourceFolders(Assembly assembly)
    {
        using var peStream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(peStream);
        var metadata = pe.GetMetadataReader();
        using var pdbStream = File.OpenRead(Path.ChangeExtension(assembly.Location, ".pdb"));
        using var pdbProvider = MetadataReaderProvider.FromPortablePdbStream(pdbStream);
        var pdb = pdbProvider.GetMetadataReader();

        foreach (var handle in metadata.TypeDefinitions)
            foreach (var method in metadata.GetTypeDefinition(handle).GetMethods())
            {
                var info = pdb.GetMethodDebugInformation(method.ToDebugInformationHandle());
                var document = info.Document.IsNil ? FirstDocument(info) : info.Document;
                if (!document.IsNil) Record(handle, pdb, document);
            }
        foreach (var cdiHandle in pdb.CustomDebugInformation)
        {
            var cdi = pdb.GetCustomDebugInformation(cdiHandle);
            if (cdi.Parent.Kind != HandleKind.TypeDefinition || pdb.GetGuid(cdi.Kind) != TypeDefinitionDocuments) continue;
            var blob = pdb.GetBlobReader(cdi.Value);
            if (blob.RemainingBytes > 0) Record((TypeDefinitionHandle)cdi.Parent, pdb, MetadataTokens.DocumentHandle(blob.ReadCompressedInteger()));
        }
    }

    public static SourceFolders Of(Assembly assembly) => new(assembly);

    /// <summary>The folder <paramref name="type"/> (or the type it is nested in) was written in; null if the PDB does not say.</summary>
    public string? Folder(Type type)
    {
        for (var t = type.IsGenericType ? type.GetGenericTypeDefinition() : type; t != null; t = t.DeclaringType)
            if (_folderByToken.TryGetValue(t.MetadataToken, out var folder)) return folder;
        return null;
    }

    private void Record(TypeDefinitionHandle type, MetadataReader pdb, DocumentHandle document)
    {
        var token = MetadataTokens.GetToken(type);
        if (_folderByToken.ContainsKey(token)) return;
        var path = pdb.GetString(pdb.GetDocument(document).Name).Replace('\\', '/');
        var root = RepoTree.Root.Replace('\\', '/').TrimEnd('/') + "/";
        if (path.StartsWith(root, StringComparison.Ordinal)) path = path[root.Length..];
        _folderByToken[token] = path[..(path.LastIndexOf('/') + 1)];
    }

    private static DocumentHandle FirstDocument(MethodDebugInformation info)
    {
        foreach (var point in info.GetSequencePoints()) return point.Document;
        return default;
    }
}
