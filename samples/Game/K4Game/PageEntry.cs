namespace K4Game;

/// <summary>A page of "Main".</summary>
/// <param name="Key">The key of its exemplar.</param>
/// <param name="Title">Its name in the side list, and its heading.</param>
/// <param name="Summary">The line under the heading.</param>
internal sealed record PageEntry(string Key, string Title, string Summary)
{
    /// <summary>Every page, in the order of the side list, which has room for eleven.</summary>
    public static IReadOnlyList<PageEntry> All { get; } =
    [
        new("home/page", "首页", "客户端已完成更新，游戏的代码从这里接手。"),
        new("text/page", "文字", "逐字显示的对话、可以滚动的记录，以及文字中的链接。"),
        new("shapes/page", "图形", "圆形、圆环、斜切与填充的图片，以及淡入淡出。"),
        new("tweens/page", "动画", "补间动画组成界面的各个状态；特效的每个节点按时出现，按时消失。"),
        new("binding/page", "绑定", "界面跟随数据变化；按钮执行命令，并按绑定的路径发出不同的声音。"),
        new("motion/page", "运动", "对象池里的几何体和精灵在镜头前环绕、起伏、旋转，淡入又淡出。"),
        new("hud/page", "头顶标签", "标签跟随世界中的角色，画在相机的画布上；右上角是这台相机画面的副本。"),
        new("audio/page", "声音", "音乐、语音与音效由引擎混成一路立体声，各声道的音量会被记住。"),
        new("accounts/page", "账号", "注册、登录并获取资料：请求经过签名和加密，发往示例服务器上的账号服务。"),
        new("network/page", "网络", "通过 TCP 向回声服务器发送数据包，并在主线程上收到回应。"),
    ];
}
