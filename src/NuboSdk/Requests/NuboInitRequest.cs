namespace NetWork.SDK;

/// <summary>Sends nothing: the service needs no initialising.</summary>
public class NuboInitRequest;
