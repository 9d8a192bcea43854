# What ./play, ./test, ./bench and .ci/run share. Source it; it leaves the working directory alone.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en

game_packages=(fonts-lxgw-wenkai libfontconfig1 libgl1 libgl1-mesa-dri libglx-mesa0
  libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1)

# Installs those of the Debian packages that are missing, or names them. It never asks for a password.
install_missing() {
  command -v dpkg-query >/dev/null || return 0
  local installed package log missing=() apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
  installed=$(dpkg-query -W -f '${Package} ${db:Status-Status}\n' "$@" 2>/dev/null || true)
  for package; do
    grep -qxF "$package installed" <<<"$installed" || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  [ "$(id -u)" = 0 ] || apt=(sudo -n "${apt[@]}")
  if "${apt[@]}" --version >/dev/null 2>&1; then
    echo "Installing ${missing[*]} ..." >&2
    # The package lists are fetched only when those at hand lack a package or name an old file, which saves a
    # slow update. One unreachable source fails the update, though the others may have all that is needed.
    log=$("${apt[@]}" install -y --no-install-recommends "${missing[@]}" 2>&1) && return 0
    "${apt[@]}" update >/dev/null 2>&1 || true
    log=$("${apt[@]}" install -y --no-install-recommends "${missing[@]}" 2>&1) && return 0
    tail -n 3 <<<"$log" >&2
  fi
  echo "Some packages are missing. To install them: sudo apt-get install ${missing[*]}" >&2
}

# Builds a project, which also bakes the content. Silent unless it fails; then each error is shown once.
build() { dotnet_verb Build "$1"; }

# Builds a program and lays it out in artifacts/publish, compiled ahead where its project asks for that.
publish() { dotnet_verb Publish "$1" -p:_IsPublishing=true; }

dotnet_verb() {
  if ! command -v dotnet >/dev/null; then
    echo "The .NET 10 SDK is needed, and dotnet is not on the PATH." >&2
    return 1
  fi
  local log errors
  # MSBuild is called as such: the build and publish verbs leave two empty folders in the temporary
  # folder on every run.
  log=$(dotnet msbuild "$root/$2" -restore -m -t:"$1" "${@:3}" -p:Configuration=Release -nologo -v:quiet \
    -tl:off -clp:NoSummary 2>&1) && return 0
  # MSB3073 only says that the bake failed, which the bake's own errors say better.
  errors=$(grep -E '(^|: )error' <<<"$log" | grep -v MSB3073 | sed 's/ \[[^]]*proj\]$//' | awk '!seen[$0]++' || true)
  echo "${errors:-$log}" | while IFS= read -r line; do echo "${line#"$root/"}"; done >&2
  echo "The build failed." >&2
  return 1
}
