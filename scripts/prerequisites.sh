# Sourced by ./run and ./test.

if ! command -v dotnet >/dev/null; then
  echo "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download" >&2
  exit 2
fi

# Installs those of the given Debian packages that are missing. Systems without dpkg are left to their owner.
need_packages() {
  command -v dpkg-query >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  if [ "$(id -u)" != 0 ]; then
    if ! sudo -n true 2>/dev/null; then
      echo "Some packages are missing. Install them with: sudo apt-get install ${missing[*]}" >&2
      exit 2
    fi
    as_root=(sudo -n)
  fi

  echo "Installing ${missing[*]}"
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
    apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# What the client needs: fonts; OpenGL; X11 with its pointer, monitor and screen saver extensions; game pads.
client_packages=(
  libfontconfig1 fonts-wqy-microhei
  libgl1 libglx-mesa0 libgl1-mesa-dri
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxss1
  libudev1
)

# What the tests need besides: a display, a hand for its mouse and keys, and prlimit, which fills the disk.
test_packages=(xvfb xdotool util-linux)
