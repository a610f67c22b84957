namespace NetWork.SDK;

/// <summary>The credentials of a login.</summary>
public class LoginDataInfo(string mobile, string password) : RequestDataInfo(mobile, password);
