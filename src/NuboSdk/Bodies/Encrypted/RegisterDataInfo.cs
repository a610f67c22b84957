namespace NetWork.SDK;

/// <summary>The credentials of a registration.</summary>
public class RegisterDataInfo(string mobile, string password) : RequestDataInfo(mobile, password);
