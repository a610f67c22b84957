namespace UtilityLibs;

/// <summary>Numbers objects 1, 2, 3 and so on, and finds them again. An id is never handed out twice.</summary>
[Serializable]
public class IdManager<T>
    where T : IIdentifiable
{
    private Dictionary<int, T>? idIdentifiableDict = [];
    private int idCounter;

    // A serialiser may restore a registry without running its constructor.
    private Dictionary<int, T> IdIdentifiableDict => idIdentifiableDict ??= [];

    /// <summary>The object stored under an id.</summary>
    /// <exception cref="KeyNotFoundException">There is none.</exception>
    public virtual T GetIdentifiableWithId(int id) => IdIdentifiableDict[id];

    /// <summary>A new array of the ids in use.</summary>
    public virtual int[] GetIds() => IdIdentifiableDict.GetKeyArray();

    /// <summary>A new array of the stored objects, in the order of <see cref="GetIds"/>.</summary>
    public virtual T[] GetIdentifiables() => IdIdentifiableDict.GetValueArray();

    /// <summary>Uses up the next id, and stores nothing.</summary>
    public virtual int GetUniqueId() => ++idCounter;

    /// <summary>Gives an object the next id, and stores it.</summary>
    public virtual void SetUniqueId(T identifiable)
    {
        var id = ++idCounter;
        identifiable.Id = id;
        AddIdentifiable(identifiable);
    }

    /// <summary>Gives each object in turn the next id, and stores it.</summary>
    public virtual void SetUniqueIds(IList<T> identifiables)
    {
        foreach (var identifiable in identifiables)
            SetUniqueId(identifiable);
    }

    /// <summary>Stores an object under the id it carries, in place of any other. The counter takes no notice.</summary>
    public virtual void AddIdentifiable(T identifiable) => IdIdentifiableDict[identifiable.Id] = identifiable;

    /// <summary>Forgets the object stored under an id, if any.</summary>
    public virtual void RemoveId(int id) => IdIdentifiableDict.Remove(id);

    /// <summary>Forgets every object, and starts counting afresh.</summary>
    public virtual void RemoveAllIds()
    {
        IdIdentifiableDict.Clear();
        idCounter = 0;
    }

    /// <summary>Keeps only these objects, numbered from 1.</summary>
    public virtual void ResetUniqueIds(IList<T> identifiables)
    {
        RemoveAllIds();
        SetUniqueIds(identifiables);
    }

    /// <summary>Whether an object is stored under an id.</summary>
    public virtual bool ContainsId(int id) => IdIdentifiableDict.ContainsKey(id);

    /// <summary>Whether an equal object is stored, under any id.</summary>
    public virtual bool ContainsIdentifiable(T? identifiable) => IdIdentifiableDict.ContainsValue(identifiable!);
}
