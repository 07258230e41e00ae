namespace Veskaro.Platform.Serialization;

/// <summary>
/// A class as a stream records it: its name and its members in order. The names are encoded once,
/// so writing a record's metadata is a few copies.
/// </summary>
public sealed class NrbfClassLayout
{
    private readonly NrbfMember[] _members;

    public NrbfClassLayout(string name, params NrbfMember[] members)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (members.Length == 0) throw new ArgumentException("A class record has at least one member.", nameof(members));
        Name = name;
        _members = members.ToArray();

        var head = new NrbfWriter(256);
        head.WriteString(name);
        head.WriteInt32Raw(_members.Length);
        foreach (var m in _members)
        {
            ArgumentException.ThrowIfNullOrEmpty(m.Name);
            head.WriteString(m.Name);
        }
        foreach (var m in _members) head.WriteByteRaw((byte)m.Kind);
        NameAndMembers = head.ToArray();

        ClassNames = new byte[_members.Length][];
        for (int i = 0; i < _members.Length; i++)
        {
            if (_members[i].Kind != NrbfMemberKind.Class) continue;
            if (string.IsNullOrEmpty(_members[i].ClassName))
                throw new ArgumentException($"Member '{_members[i].Name}' is a class member without a class name.", nameof(members));
            var w = new NrbfWriter(64);
            w.WriteString(_members[i].ClassName!);
            ClassNames[i] = w.ToArray();
        }
    }

    public string Name { get; }

    public IReadOnlyList<NrbfMember> Members => _members;

    /// <summary>Class name, member count, member names and one type byte per member, as encoded.</summary>
    internal byte[] NameAndMembers { get; }

    /// <summary>The encoded class name of each class-typed member (null for the others).</summary>
    internal byte[][] ClassNames { get; }
}
