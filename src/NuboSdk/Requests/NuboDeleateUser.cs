using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>Deletes an account.</summary>
public class NuboDeleateUser(string mobile, string password, string accessToken)
    : ServiceRequest("deleteUser", new LoginReq(mobile, password), accessToken, secret: password)
{
    /// <summary>Does nothing: the game hears only of a deletion that failed.</summary>
    public override void RequestCallBack(WebRequest obj) { }
}
